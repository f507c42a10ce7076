using Zorv.Engine.Animation;
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The telescopic sight of a scoped weapon: while the weapon is held up to aim and has come to its aiming pose, the gun and hands
/// give way to the picture through the scope (black all round a round lens with a cross-hair) and the eye's field
/// of view narrows by the scope's magnification; leaving the pose, or putting the weapon away, gives both back.
/// It goes by the animator's "Holding" and the pose rather than the aim command, so the view changes when the sight
/// is really at the eye; the battle fires on release, so the picture gives way as the shot leaves.
/// </summary>
public sealed class ScopeSight : Component
{
    /// <summary>Nearer than the weapon itself, so the picture covers it.</summary>
    const float Distance = 0.05f;
    /// <summary>How close (metres) the weapon must be to its aiming pose.</summary>
    const float Settled = 0.004f;
    static readonly Material OverlayMaterial = new("ScopeOverlay") { Lit = false, DoubleSided = true };
    static Mesh? _overlay;

    readonly List<MeshRenderer> _hidden = [];
    GameObject _picture = null!;
    Animator _animator = null!;
    float _fieldOfViewBefore;
    bool _scoped;

    /// <summary>The camera that looks at the world (the weapon has its own).</summary>
    public Camera? Eye { get; set; }
    public float Magnification { get; set; } = 4f;
    public Vector3 AimPosition { get; set; }
    public bool Scoped => _scoped;

    /// <summary>Adds the sight to a held weapon whose model's renderers are already in place.</summary>
    internal static ScopeSight Attach(GameObject weapon, GameObject model, Animator animator, float magnification, Vector3 aimPosition)
    {
        var sight = weapon.AddComponent<ScopeSight>();
        sight._animator = animator;
        sight.Magnification = magnification;
        sight.AimPosition = aimPosition;
        model.GetComponentsInChildren(sight._hidden, includeInactive: true);
        sight._picture = HeldWeapon.Part(weapon, "ScopePicture", new(0f, 0f, Distance), _overlay ??= Overlay(), OverlayMaterial);
        sight._picture.Layer = weapon.Layer;
        sight._picture.SetActive(false);
        return sight;
    }

    protected override void LateUpdate()
    {
        bool settled = _animator.GetBool("Holding") && Vector3.Distance(GameObject.LocalPosition, AimPosition) < Settled;
        if (settled != _scoped) Show(settled);
        if (!_scoped) return;
        // The picture stays on the eye's axis while the weapon object settles and sways.
        _picture.LocalPosition = new Vector3(0f, 0f, Distance) - GameObject.LocalPosition;
        if (Eye is not null) Eye.FieldOfView = _fieldOfViewBefore / Magnification;
    }

    protected override void OnDisable()
    {
        if (_scoped) Show(false);
    }

    void Show(bool scoped)
    {
        _scoped = scoped;
        _picture.SetActive(scoped);
        for (int i = 0; i < _hidden.Count; i++) _hidden[i].Enabled = !scoped;
        if (Eye is null) return;
        if (scoped) _fieldOfViewBefore = Eye.FieldOfView;
        else Eye.FieldOfView = _fieldOfViewBefore;
    }

    /// <summary>
    /// The scope picture at <see cref="Distance"/> in front of the weapon camera: a black mask with a round hole a
    /// little narrower than a portrait view, a dark rim, and thin cross-hairs thickening toward the rim.
    /// </summary>
    static Mesh Overlay()
    {
        const int segments = 48;
        const float lens = 0.0148f, rim = 0.0156f, outer = 0.3f, hair = 0.00007f, post = 0.00028f;
        var black = Rgba.Hex("#050607");
        var rimColor = Rgba.Hex("#22262B");
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f);
            var d1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f);
            b.Quad(d0 * lens, d1 * lens, d1 * rim, d0 * rim, rimColor, -Vector3.UnitZ)
             .Quad(d0 * rim, d1 * rim, d1 * outer, d0 * outer, black, -Vector3.UnitZ);
        }
        b.Box(Vector3.Zero, new(lens * 2f, hair, 0.0001f), black).Box(Vector3.Zero, new(hair, lens * 2f, 0.0001f), black);
        foreach (float s in (ReadOnlySpan<float>)[1f, -1f])
        {
            b.Box(new(s * lens * 0.8f, 0f, 0f), new(lens * 0.4f, post, 0.0001f), black)
             .Box(new(0f, s * lens * 0.8f, 0f), new(post, lens * 0.4f, 0.0001f), black);
        }
        return b.Build("ScopePicture");
    }
}
