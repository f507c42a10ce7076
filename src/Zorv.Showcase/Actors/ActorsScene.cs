using Zorv.Engine.Rendering;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Tables;

namespace Zorv.Showcase.Actors;

/// <summary>
/// The developer line-up: the player's first-person view holding a weapon, the seven enemy kinds standing
/// across a yard, and round the corner the menu's display character of the weapon in hand.
/// </summary>
public static class ActorsScene
{
    public const string Name = "Actors";
    public static readonly Vector3 ShowcaseSpot = new(30f, 0f, 0f);

    static readonly Material Ground = new("ActorsGround");

    public static SceneDefinition Create() => new(Name, _ => Build(WeaponTemplates.Read(GameTables.Current.Weapons)));

    /// <summary>Builds the yard; answers its controller.</summary>
    internal static ActorsController Build(IReadOnlyList<WeaponSettings> weapons)
    {
        ActorLayers.Define();
        var settings = GameEngine.Current.Rendering.Settings;
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        settings.FogStart = 30f;
        settings.FogEnd = 120f;
        BuildGround();

        var player = PlayerTemplate.Build(weapons);
        var rig = player.GetComponent<PlayerRig>()!;
        var lineup = new List<GameObject>();
        var kinds = Enum.GetValues<EnemyType>();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Two staggered rows so every kind stands clear of its neighbours in a narrow portrait view.
            var enemy = EnemyTemplate.Build(kinds[i]);
            float x = (i - (kinds.Length - 1) * 0.5f) * 0.95f;
            enemy.Position = new Vector3(x, 0f, i % 2 == 0 ? 9f : 11f);
            enemy.Rotation = MathX.Euler(0f, 180f, 0f);
            enemy.GetComponent<EnemySetup>()!.otherRigigdbody[0].GameObject.Find(EnemyTemplate.GunName)?.SetActive(true);
            lineup.Add(enemy);
        }

        WeaponRack.Build(weapons);
        var showcaseCamera = new GameObject("Showcase Camera");
        var camera = showcaseCamera.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Enabled = false;

        var controller = new GameObject("Actors").AddComponent<ActorsController>();
        controller.Setup(rig, camera, weapons, lineup);
        return controller;
    }

    static void BuildGround()
    {
        var b = new MeshBuilder();
        const float tile = 2f;
        for (int x = -10; x < 10; x++)
            for (int z = -4; z < 16; z++)
                b.Box(new Vector3(tile * (x + 0.5f), -0.05f, tile * (z + 0.5f)), new Vector3(tile - 0.04f, 0.1f, tile - 0.04f),
                    (x + z) % 2 == 0 ? Rgba.Hex("#8C8F86") : Rgba.Hex("#7C7F77"));
        // Grout under every tile and out to the horizon, a little lower so the two never fight for depth.
        b.Box(new Vector3(0f, -0.08f, 20f), new Vector3(60f, 0.1f, 60f), Rgba.Hex("#55574F"));
        b.Box(new Vector3(-3.2f, 0.5f, 6f), new Vector3(1f, 1f, 1f), Rgba.Hex("#9A6B3C"));
        b.Box(new Vector3(3f, 0.45f, 5f), new Vector3(1.6f, 0.9f, 0.4f), Rgba.Hex("#6E747C"));
        b.Box(new Vector3(0f, 1.5f, 15f), new Vector3(14f, 3f, 0.4f), Rgba.Hex("#A39A88"));
        // The showcase: a round stage the display character stands on.
        b.Cylinder(ShowcaseSpot + new Vector3(0f, 0.05f, 0f), 1.1f, 0.1f, Rgba.Hex("#3D4C5E"), segments: 20);
        var ground = new GameObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Actors ground");
        renderer.Material = Ground;
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(80f, 1f, 80f);
        floor.Center = new Vector3(0f, -0.5f, 20f);
    }
}
