namespace Zorv.Game.BattleUi;

/// <summary>
/// An arrow round the screen centre toward where a hit came from; it fades over its last half second and hides
/// after two seconds for reuse.
/// </summary>
public sealed class HitArrow() : FadingImage(Seconds, FadeSeconds)
{
    const float Seconds = 2f;
    const float FadeSeconds = 0.5f;

    public void Show(float degrees)
    {
        GameObject.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        Begin();
    }
}
