namespace Zorv.Engine.Rendering;

/// <summary>
/// How a surface is drawn: lit or unlit, its blend, a tint over the vertex colours, and named float and
/// vector parameters that shaders and game code read ("_Color", "_Emission", a dissolve amount...).
/// </summary>
public sealed class Material(string name)
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_Emission";
    public const string RimProperty = "_Rim";

    readonly Dictionary<string, float> _floats = [];
    readonly Dictionary<string, Vector4> _vectors = [];

    public string Name { get; } = name;
    public bool Lit { get; set; } = true;
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    /// <summary>Drawn from both sides (thin panes, leaves).</summary>
    public bool DoubleSided { get; set; }
    /// <summary>Shows only the sun's shadow falling on it, as black of the tint's alpha at full shade (the ground
    /// under a model shown on its own); give it a transparent blend.</summary>
    public bool ShadowCatcher { get; set; }

    /// <summary>Multiplies the vertex colours ("_Color").</summary>
    public Rgba Tint
    {
        get => Rgba.FromVector(GetVector(ColorProperty, Vector4.One));
        set => SetVector(ColorProperty, value.ToVector());
    }

    /// <summary>Light the surface gives off regardless of the sun ("_Emission", rgb and strength in w).</summary>
    public Vector4 Emission
    {
        get => GetVector(EmissionProperty, Vector4.Zero);
        set => SetVector(EmissionProperty, value);
    }

    /// <summary>Light along the outline, where the surface turns away from the viewer ("_Rim", rgb and
    /// strength in w), so dark figures stand out from dark surroundings.</summary>
    public Vector4 Rim
    {
        get => GetVector(RimProperty, Vector4.Zero);
        set => SetVector(RimProperty, value);
    }

    public bool IsTransparent => Blend != BlendMode.Opaque;

    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property, float fallback = 0f) => _floats.TryGetValue(property, out float v) ? v : fallback;
    public void SetVector(string property, Vector4 value) => _vectors[property] = value;
    public Vector4 GetVector(string property, Vector4 fallback = default) => _vectors.TryGetValue(property, out var v) ? v : fallback;
    public bool HasProperty(string property) => _floats.ContainsKey(property) || _vectors.ContainsKey(property);

    /// <summary>A separate material with the same settings (so one object can be tinted alone).</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name) { Lit = Lit, Blend = Blend, DoubleSided = DoubleSided, ShadowCatcher = ShadowCatcher };
        foreach (var (key, value) in _floats) copy._floats[key] = value;
        foreach (var (key, value) in _vectors) copy._vectors[key] = value;
        return copy;
    }

    public override string ToString() => Name;
}
