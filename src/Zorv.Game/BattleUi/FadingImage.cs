using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// A picture shown at full strength that fades by its alpha over the last part of its time and then hides, to be
/// shown again.
/// </summary>
public abstract class FadingImage : Component
{
    readonly float _seconds, _fadeSeconds;
    float _left;

    /// <summary>The picture and its colour at full strength.</summary>
    public Image? image;
    public Rgba full;

    protected FadingImage(float seconds, float fadeSeconds)
    {
        _seconds = seconds;
        _fadeSeconds = fadeSeconds;
    }

    public bool Shown => GameObject.ActiveSelf;

    protected void Begin()
    {
        _left = _seconds;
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
        if (image is not null && _left < _fadeSeconds) image.Color = full with { A = (byte)(full.A * _left / _fadeSeconds) };
    }
}
