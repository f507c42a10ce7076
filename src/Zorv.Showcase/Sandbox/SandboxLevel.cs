/*
 * Builds the yard's scenery from boxes and starts the navigation bake over it. Build sets sun and
 * fog, then gathers floor, walls, glass and surroundings under one parent, which is combined and
 * used as the source of obstacles. The crates come afterwards under a parent of their own, because
 * they move and must stay out of both steps. The materials and the crate mesh are static, so the
 * objects that use them share them.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Showcase.Sandbox;

/// <summary>The yard: a tiled floor with a low wall round it, loose crates and a glass pane in a frame.</summary>
internal static class SandboxLevel
{
    /// <summary>
    /// Half the inner side of the yard: the floor runs from -12 to 12 on X and Z, and the walls
    /// stand just outside it.
    /// </summary>
    public const float HalfSize = 12f;

    static readonly Material Solid = new("Yard");
    static readonly Material CrateMaterial = new("Crate");
    static readonly Material GlassMaterial = new("Glass") { Blend = BlendMode.Transparent, Tint = SandboxPalette.Glass };
    /// <summary>
    /// Built by the first crate and reused by the rest, which differ only in their transforms.
    /// </summary>
    static Mesh? _crateMesh;

    /// <summary>Builds the yard and starts baking its walkable area on a worker thread (the task answered).</summary>
    public static Task<NavGrid> Build(RenderSettings settings)
    {
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.6f));
        settings.FogStart = 18f;
        settings.FogEnd = 95f;

        var statics = new GameObject("Level");
        BuildFloor(statics);
        BuildWalls(statics);
        BuildGlass(statics);
        BuildSurroundings(statics);
        // This has to follow the four builders, since a piece added under the parent later would
        // miss the combining.
        StaticBatcher.Combine(statics);
        // Crates are loose bodies, so only the walls and the glass shape the walkable area.
        var surface = statics.AddComponent<NavSurface>();
        // The bounds are X and Z of the floor, which leaves the surroundings out. The radius
        // equals the one SandboxWalker gives its agent; if they differ, paths may pass too close
        // to walls or avoid gaps that would fit.
        var bake = surface.BakeInBackground(new NavBakeSettings { Min = new Vector2(-HalfSize, -HalfSize), Max = new Vector2(HalfSize, HalfSize), AgentRadius = 0.35f },
            NavSurface.ObstaclesFrom(statics));

        var crates = new GameObject("Crates");
        // A crate on the floor has its centre at half its size. The second one rests on the first,
        // so its centre is at 1 + 0.5 = 1.5.
        Crate(crates, new Vector3(-4f, 0.5f, 6f), 1f, 0f);
        Crate(crates, new Vector3(-4.2f, 1.5f, 6.1f), 1f, 20f);
        Crate(crates, new Vector3(-2.8f, 0.5f, 6.3f), 1f, -10f);
        Crate(crates, new Vector3(4.5f, 0.4f, 1.5f), 0.8f, 35f);
        Crate(crates, new Vector3(1.5f, 0.35f, 8f), 0.7f, 10f);
        Crate(crates, new Vector3(-1.5f, 0.6f, -1.5f), 1.2f, 45f);
        return bake;
    }

    static void BuildFloor(GameObject parent)
    {
        var builder = new MeshBuilder();
        const float tile = 2f;
        // 24 / 2 gives 12 tiles a side. The cast drops any fraction, so HalfSize should stay a
        // whole multiple of the tile's half.
        int count = (int)(HalfSize * 2f / tile);
        for (int x = 0; x < count; x++)
            for (int z = 0; z < count; z++)
            {
                // Centres run from -11 to 11, and the tops lie at -0.05 + 0.05 = 0, the yard's
                // ground level. The 0.04 taken off each tile leaves the gap where the grout shows.
                var center = new Vector3(-HalfSize + tile * (x + 0.5f), -0.05f, -HalfSize + tile * (z + 0.5f));
                builder.Box(center, new Vector3(tile - 0.04f, 0.1f, tile - 0.04f), (x + z) % 2 == 0 ? SandboxPalette.TileLight : SandboxPalette.TileDark);
            }
        // Grout under the tiles, a little lower so the two never fight for the same depth.
        builder.Box(new Vector3(0f, -0.08f, 0f), new Vector3(HalfSize * 2f, 0.1f, HalfSize * 2f), SandboxPalette.Curb);
        var floor = Solid3D(parent, "Floor", builder.Build("Floor"));
        var collider = floor.AddComponent<BoxCollider>();
        // One flat slab stands in for all the tiles, so bodies do not meet the gaps. It is 1 thick
        // and centred at -0.5, which puts its top at 0.
        collider.Size = new Vector3(HalfSize * 2f, 1f, HalfSize * 2f);
        collider.Center = new Vector3(0f, -0.5f, 0f);
    }

    static void BuildWalls(GameObject parent)
    {
        const float height = 1.2f, thickness = 0.4f;
        // The wall's centre line is at 12.2, so its inner face meets the floor's edge at 12.
        float edge = HalfSize + thickness * 0.5f;
        // The two walls along X are 24.8 long and fill the corners; the two along Z are 24 long
        // and fit between them without overlap.
        foreach (var (center, size) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new(0f, height * 0.5f, edge), new(HalfSize * 2f + thickness * 2f, height, thickness)),
            (new(0f, height * 0.5f, -edge), new(HalfSize * 2f + thickness * 2f, height, thickness)),
            (new(edge, height * 0.5f, 0f), new(thickness, height, HalfSize * 2f)),
            (new(-edge, height * 0.5f, 0f), new(thickness, height, HalfSize * 2f))])
        {
            var wall = Solid3D(parent, "Wall", new MeshBuilder()
                .Box(Vector3.Zero, size, SandboxPalette.Wall)
                .Box(new Vector3(0f, height * 0.5f + 0.04f, 0f), size + new Vector3(0.08f, 0.08f, 0.08f) * new Vector3(1f, 0f, 1f) + new Vector3(0f, 0.08f, 0f), SandboxPalette.WallTrim)
                .Build("Wall"), center);
            wall.AddComponent<BoxCollider>().Size = size;
        }
        // A low cover wall in the middle of the yard.
        var cover = Solid3D(parent, "Cover", new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(3f, 1f, 0.35f), SandboxPalette.Wall)
            .Box(new Vector3(0f, 0.52f, 0f), new Vector3(3.08f, 0.06f, 0.43f), SandboxPalette.WallTrim)
            .Build("Cover"), new Vector3(-3.5f, 0.5f, 2.5f));
        cover.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.35f);
    }

    // Open ground and a ring of blocky buildings beyond the wall, fading into the haze.
    static void BuildSurroundings(GameObject parent)
    {
        // The top of this ground is at -0.1, below both the tiles and the grout, so it cannot show
        // through the yard.
        var b = new MeshBuilder().Box(new Vector3(0f, -0.2f, 0f), new Vector3(240f, 0.2f, 240f), SandboxPalette.Ground);
        // The fixed seed repeats the same skyline on each run. An extra draw from it would change
        // every building that follows.
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float angle = MathF.Tau * i / 14f + 0.2f;
            float distance = 48f + (float)random.NextDouble() * 20f;
            var size = new Vector3(8f + (float)random.NextDouble() * 10f, 4f + (float)random.NextDouble() * 7f, 8f + (float)random.NextDouble() * 10f);
            // The base sits at -0.1, level with the top of the open ground.
            var center = new Vector3(MathF.Cos(angle) * distance, size.Y * 0.5f - 0.1f, MathF.Sin(angle) * distance);
            var color = i % 3 == 0 ? SandboxPalette.BuildingDark : SandboxPalette.Building;
            b.Box(center, size, color, MathX.Euler(0f, angle * MathX.Rad2Deg, 0f));
            // The roof slab: multiplying by zero removes the building's height before 0.3 is
            // added, and the lift of half the height plus 0.15 rests the slab on top.
            b.Box(center + new Vector3(0f, size.Y * 0.5f + 0.15f, 0f), size * new Vector3(1.04f, 0f, 1.04f) + new Vector3(0f, 0.3f, 0f), SandboxPalette.WallTrim, MathX.Euler(0f, angle * MathX.Rad2Deg, 0f));
        }
        Solid3D(parent, "Surroundings", b.Build("Surroundings"));
    }

    static void BuildGlass(GameObject parent)
    {
        var center = new Vector3(3.2f, 1.1f, 4.5f);
        var frame = Solid3D(parent, "GlassFrame", new MeshBuilder()
            .Box(new Vector3(-1.55f, 0f, 0f), new Vector3(0.1f, 2.2f, 0.12f), SandboxPalette.Metal)
            .Box(new Vector3(1.55f, 0f, 0f), new Vector3(0.1f, 2.2f, 0.12f), SandboxPalette.Metal)
            .Box(new Vector3(0f, 1.08f, 0f), new Vector3(3.2f, 0.08f, 0.1f), SandboxPalette.Metal)
            .Box(new Vector3(0f, -1.08f, 0f), new Vector3(3.2f, 0.08f, 0.14f), SandboxPalette.Metal)
            .Build("GlassFrame"), center);
        // The pane is a child of the frame, so it takes on this turn and position as well.
        frame.LocalRotation = MathX.Euler(0f, -25f, 0f);
        var pane = new GameObject("Glass", frame);
        var renderer = pane.AddComponent<MeshRenderer>();
        // The width of 3 exactly fills the space between the posts, whose inner faces are at 1.55
        // - 0.05 = 1.5.
        renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(3f, 2.1f, 0.04f), Rgba.White).Build("Glass");
        renderer.Material = GlassMaterial;
        pane.AddComponent<BoxCollider>().Size = new Vector3(3f, 2.1f, 0.04f);
    }

    static GameObject Solid3D(GameObject parent, string name, Mesh mesh, Vector3 position = default)
    {
        // Without a position the object stays at the parent's origin, so the mesh must already
        // hold level coordinates, as the floor and surroundings do.
        var obj = new GameObject(name, parent) { LocalPosition = position };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Solid;
        return obj;
    }

    static Mesh CrateMesh()
    {
        if (_crateMesh is not null) return _crateMesh;
        var b = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.96f), SandboxPalette.Crate);
        // Frame battens on each edge, standing a little proud of the planks.
        const float e = 0.49f, w = 0.1f, l = 1f;
        // Four sign pairs with one batten per axis make the 12 edges. A batten's centre is at 0.49
        // - 0.05 = 0.44 and its outer face at 0.49, which is 0.01 beyond the planks.
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float sy in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.Box(new Vector3(sx * (e - w / 2), sy * (e - w / 2), 0f), new Vector3(w, w, l), SandboxPalette.CrateFrame);
                // The cross battens stop just short of the long ones, so no two faces share a plane.
                b.Box(new Vector3(sx * (e - w / 2), 0f, sy * (e - w / 2)), new Vector3(w, l - 2 * w - 0.02f, w), SandboxPalette.CrateFrame);
                b.Box(new Vector3(0f, sx * (e - w / 2), sy * (e - w / 2)), new Vector3(l - 2 * w - 0.02f, w, w), SandboxPalette.CrateFrame);
            }
        return _crateMesh = b.Build("Crate");
    }

    static void Crate(GameObject parent, Vector3 position, float size, float yaw)
    {
        var crate = new GameObject("Crate", parent) { Position = position, LocalRotation = MathX.Euler(0f, yaw, 0f), LocalScale = new Vector3(size) };
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = CrateMesh();
        renderer.Material = CrateMaterial;
        // The size is in local units, so the crate's scale brings it to world size.
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        // Mass follows volume: a crate of size 1 weighs 25, one of 0.8 weighs 12.8 and one of 1.2
        // weighs 43.2.
        body.Mass = 25f * size * size * size;
    }
}
