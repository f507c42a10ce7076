using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The star of a muzzle flash: a flat burst of points facing down the barrel with two long blades along it, so it
/// reads from behind the gun and from the side. It shows from the flash's first frame (particles need a frame to
/// grow) and shrinks away within a few frames; each shot turns it on by a golden angle so no two look alike.
/// </summary>
public sealed class MuzzleStar : Component
{
    const float GoldenAngle = 137.5f;
    MeshRenderer _renderer = null!;
    float _age;
    int _shots;
    int _frames;

    public float Lifetime { get; set; } = 0.06f;

    protected override void Awake() => _renderer = GameObject.GetComponent<MeshRenderer>()!;

    protected override void OnEnable()
    {
        _age = 0f;
        _frames = 0;
        _shots++;
        GameObject.LocalRotation = MathX.Euler(0f, 0f, _shots * GoldenAngle);
        Place(0f);
    }

    protected override void Update()
    {
        // The frame it appears in does not age it, and it stays for two drawn frames, so a slow frame never hides it.
        if (_frames++ > 0) _age += Time.UnscaledDeltaTime;
        Place(_frames <= 2 ? MathF.Min(_age / Lifetime, 0.5f) : _age / Lifetime);
    }

    void Place(float t)
    {
        bool shown = t < 1f;
        if (_renderer.Enabled != shown) _renderer.Enabled = shown;
        // Full size at once, then a quick shrink with a flicker between shots.
        float size = (1f - t * t) * ((_shots & 1) == 0 ? 1f : 0.85f);
        GameObject.LocalScale = new Vector3(MathF.Max(size, 0.01f));
    }

    /// <summary>Unlit, added onto the view and seen from both sides.</summary>
    internal static readonly Material Material = new("MuzzleStar") { Lit = false, Blend = BlendMode.Additive, DoubleSided = true };

    /// <summary>The star of a style: white-hot at the centre, the style's colours out to the tips.</summary>
    internal static Mesh Build(MuzzleFlashStyle style)
    {
        var b = new MeshBuilder();
        var hot = Rgba.Hex(style.Hot);
        var core = Rgba.Lerp(hot, Rgba.White, 0.6f);
        var tip = Rgba.Hex(style.Cool).WithAlpha(0f);
        float outer = style.Size, inner = style.Size * 0.32f;
        int points = style.Points;
        for (int i = 0; i < points; i++)
        {
            float a = MathF.Tau * i / points;
            // Every other point longer, so the star is ragged rather than a flower.
            float reach = outer * ((i & 1) == 0 ? 1f : 0.7f);
            var point = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * reach;
            var left = new Vector3(MathF.Cos(a - MathF.PI / points), MathF.Sin(a - MathF.PI / points), 0f) * inner;
            var right = new Vector3(MathF.Cos(a + MathF.PI / points), MathF.Sin(a + MathF.PI / points), 0f) * inner;
            b.Triangle(Vector3.Zero, left, point, core, hot, tip, Vector3.UnitZ)
             .Triangle(Vector3.Zero, point, right, core, tip, hot, Vector3.UnitZ);
        }
        // Blades forward along the barrel, crossed, for the view from the side and down the sights.
        var front = new Vector3(0f, 0f, outer * style.Reach);
        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY])
        {
            var w = across * inner * 0.8f;
            var normal = Vector3.Cross(across, Vector3.UnitZ);
            b.Triangle(w, -w, front, hot, hot, tip, normal);
        }
        return b.Build("MuzzleStar");
    }

}
