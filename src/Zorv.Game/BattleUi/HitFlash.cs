using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>A red glow round the edges of the view when the player is hit, strongest at once and gone after a moment.</summary>
public sealed class HitFlash : Component
{
    public const float Seconds = 0.45f;

    /// <summary>The glow's picture and its colour at its strongest.</summary>
    public Image? image;
    public Rgba full;
    float _left;

    public bool Shown => GameObject.ActiveSelf;

    public void Flash()
    {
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
        if (image is not null) image.Color = full with { A = (byte)(full.A * _left / Seconds) };
    }
}
