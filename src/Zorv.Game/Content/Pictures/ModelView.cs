namespace Zorv.Game.Content.Pictures;

/// <summary>How a model is turned for its picture: yaw about up, then pitch toward the viewer, in degrees.</summary>
public readonly record struct ModelView(float Yaw, float Pitch, float Roll = 0f)
{
    /// <summary>Side on, the muzzle to the right, turned a little toward the viewer and seen a little from above.</summary>
    public static readonly ModelView Icon = new(72f, 14f);
    /// <summary>Tilted up on the diagonal, as the skin slots show a weapon.</summary>
    public static readonly ModelView Tilted = new(60f, 20f, -28f);
}
