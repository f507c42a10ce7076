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
    /// <summary>The share of sunlight a shadow takes away: 0 draws no shadows, 1 leaves only the ambient light.</summary>
    public float ShadowStrength { get; set; } = 0.7f;
    /// <summary>How far from a camera shadows are drawn (metres); beyond it they fade out.</summary>
    public float ShadowDistance { get; set; } = 24f;
    /// <summary>Texels along the side of the shadow map; 0 draws no shadows. Read when the first shadow is drawn.</summary>
    public int ShadowMapSize { get; set; } = 512;

    /// <summary>Puts the light, fog, sky and shadow strength back to their defaults; the shadow map's size stays.</summary>
    public void ResetLook()
    {
        var look = new RenderSettings();
        SunDirection = look.SunDirection;
        SunColor = look.SunColor;
        AmbientSky = look.AmbientSky;
        AmbientGround = look.AmbientGround;
        FogColor = look.FogColor;
        FogStart = look.FogStart;
        FogEnd = look.FogEnd;
        SkyTop = look.SkyTop;
        SkyHorizon = look.SkyHorizon;
        ShadowStrength = look.ShadowStrength;
        ShadowDistance = look.ShadowDistance;
    }
}
