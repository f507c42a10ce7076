namespace Zorv.Game.BattleUi;

/// <summary>A red glow round the edges of the view when the player is hit, strongest at once and gone after a moment.</summary>
public sealed class HitFlash() : FadingImage(Seconds, Seconds)
{
    public const float Seconds = 0.45f;

    public void Flash() => Begin();
}
