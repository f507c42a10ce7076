using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// An arrow round the screen centre toward where a hit came from; it fades over its last half second and hides
/// after two seconds for reuse.
/// </summary>
public sealed class HitArrow : Component
{
    const float Seconds = 2f;
    const float FadeSeconds = 0.5f;

    /// <summary>The arrow's picture and its colour at full strength; it fades by its alpha.</summary>
    public Image? image;
    public Rgba full;
    float _left;

    public void Show(float degrees)
    {
        GameObject.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        _left = Seconds;
        if (image is not null) image.Color = full;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        _left = 0f;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        if (image is not null && _left < FadeSeconds) image.Color = full with { A = (byte)(full.A * _left / FadeSeconds) };
    }
}
