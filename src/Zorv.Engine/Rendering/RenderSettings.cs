namespace Zorv.Engine.Rendering;

/// <summary>The light, fog and sky of the world, set by each scene.</summary>
public sealed class RenderSettings
{
    /// <summary>The direction sunlight travels (pointing down into the world).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
    public Vector3 SunColor { get; set; } = new(0.78f, 0.74f, 0.66f);
    public Vector3 AmbientSky { get; set; } = new(0.42f, 0.47f, 0.56f);
    public Vector3 AmbientGround { get; set; } = new(0.26f, 0.24f, 0.22f);
    public Rgba FogColor { get; set; } = new(168, 186, 204);
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 90f;
    public Rgba SkyTop { get; set; } = new(92, 138, 196);
    /// <summary>The sky at the horizon; best matched to the fog so distant things melt into it.</summary>
    public Rgba SkyHorizon { get; set; } = new(168, 186, 204);
}
