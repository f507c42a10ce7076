using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The bow's arrow, pointing along +Z: a pale shaft, a steel head, red fletching and a faint streak. Its trigger
/// runs the length of the shaft; "Tip" is where hits land and "ExploredPoint" where the impact shows.
/// </summary>
internal static class ArrowTemplate
{
    public const string TipName = "Tip";
    public const string ImpactPointName = "ExploredPoint";
    const float Length = 0.8f;

    static Mesh? _mesh;

    public static GameObject Build()
    {
        var root = new GameObject(Pools.PoolNames.Arrow) { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Model", _mesh ??= Model(), ProjectileLook.Solid);
        var tip = new GameObject(TipName, root) { LocalPosition = new Vector3(0f, 0f, Length * 0.5f + 0.06f) };
        var impact = new GameObject(ImpactPointName, root) { LocalPosition = new Vector3(0f, 0f, Length * 0.5f) };
        var streak = new GameObject("Streak", root) { LocalPosition = new Vector3(0f, 0f, -Length * 0.5f) };
        ProjectileLook.Trail(streak, 0.12f, 0.025f, Rgba.Hex("#FFFFFF").WithAlpha(0.6f), Rgba.Hex("#FFFFFF").WithAlpha(0f));
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Direction = CapsuleAxis.Z;
        collider.Radius = 0.04f;
        collider.Height = Length + 0.12f;
        collider.IsTrigger = true;
        ProjectileLook.KinematicBody(root);
        var flight = (FlightSettings)root.AddComponent(new FlightSettings { Power = 45f, Gravity = -6f });
        root.AddComponent(new Battle.Projectiles.ArrowComponent { Power = flight.Power, Gravity = flight.Gravity, m_hitTransform = tip, sceneryMask = 1 << CombatLayers.Level, m_exporedTransform = impact });
        return root;
    }

    static Mesh Model()
    {
        var b = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.008f, Length, Rgba.Hex("#E8D3A8"), ProjectileLook.AlongZ, segments: 6)
            .Cone(new Vector3(0f, 0f, Length * 0.5f + 0.03f), 0.022f, 0.07f, Rgba.Hex("#B8C2CC"), ProjectileLook.AlongZ, segments: 6);
        // Three fins round the nock, a third of a turn apart.
        for (int i = 0; i < 3; i++)
        {
            var roll = MathX.Euler(0f, 0f, i * 120f);
            b.Box(Vector3.Transform(new Vector3(0f, 0.022f, -Length * 0.5f + 0.07f), roll), new Vector3(0.003f, 0.03f, 0.11f), Rgba.Hex("#E0393E"), roll);
        }
        return b.Build("Arrow");
    }
}
