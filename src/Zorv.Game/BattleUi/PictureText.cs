using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// A word drawn as a picture: in English the lettering picture of its name, at its native size times a scale
/// but never larger than its box; in Chinese the Chinese words in the label. Without the picture the label
/// shows the English words instead.
/// </summary>
public sealed class PictureText : Component
{
    public const string LetteringFolder = "Sprites/LanguageUI/";

    public Image? picture;
    public Label? words;
    public string chinese = "";
    public string english = "";
    public string lettering = "";
    public float scale = 1f;

    public bool ShowsPicture => picture is { Enabled: true };

    /// <summary>Shows the words of one language.</summary>
    public void Apply(bool isEnglish)
    {
        var sprite = isEnglish && lettering.Length > 0 ? Engine.Resources.Load<Sprite>(LetteringFolder + lettering) : null;
        if (picture is not null)
        {
            picture.Enabled = sprite is not null;
            if (sprite is not null)
            {
                picture.Sprite = sprite;
                picture.SetNativeSize();
                var native = picture.RectTransform.SizeDelta;
                var box = GameObject.RectTransform().SizeDelta;
                float fit = native.X > 0f && native.Y > 0f ? MathF.Min(box.X / native.X, box.Y / native.Y) : scale;
                float s = MathF.Min(scale, fit);
                picture.GameObject.LocalScale = new Vector3(s, s, 1f);
            }
        }
        if (words is not null)
        {
            words.Enabled = sprite is null;
            words.Text = isEnglish ? english : chinese;
        }
    }

    /// <summary>Changes what the words say, then shows them in a language.</summary>
    public void Apply(bool isEnglish, string chineseWords, string englishWords, string letteringName, float pictureScale)
    {
        chinese = chineseWords;
        english = englishWords;
        lettering = letteringName;
        scale = pictureScale;
        Apply(isEnglish);
    }
}
