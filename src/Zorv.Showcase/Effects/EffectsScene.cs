/*
 * Builds the effects stage and hands it to the EffectsShowcase component that runs it. Create
 * wraps Build in a scene definition; Build sets the sky, the camera, the yard, the props and the
 * canvas, then passes the pieces and the list from Entries to Setup. The positions in Entries
 * repeat by hand those of the props in Build and of the wall in BuildStage, so moving a prop or
 * the wall means moving its entries too.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Props;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Style;

namespace Zorv.Showcase.Effects;

/// <summary>
/// A developer stage that plays every pooled effect, projectile and prop event in turn: a concrete yard with
/// a wall to hit, a soldier to bleed and heal, a barrel, a glass pane and a door. Right or Space moves on,
/// Left goes back, P pauses the timer.
/// </summary>
public static class EffectsScene
{
    public const string Name = "Effects";

    /// <summary>
    /// One material is enough for the whole stage because each box brings its own colour in the
    /// mesh.
    /// </summary>
    static readonly Material Ground = new("Effects stage");

    public static SceneDefinition Create() => new(Name, _ => Build());

    internal static EffectsShowcase Build()
    {
        var world = GameEngine.Current.Rendering;
        world.Settings.SkyTop = Rgba.Hex("#3D6FB6");
        world.Settings.SkyHorizon = Rgba.Hex("#A9C3DA");
        // Matches the horizon colour, so that distant surfaces fade into the sky without a visible
        // edge.
        world.Settings.FogColor = Rgba.Hex("#A9C3DA");

        var camera = new GameObject("Main Camera") { Tag = "MainCamera", Position = new Vector3(0f, 1.7f, -3.2f) };
        camera.LookAt(new Vector3(0f, 1.1f, 4f));
        camera.AddComponent<Camera>().FieldOfView = 60f;

        BuildStage();
        var barrel = BarrelTemplate.Build();
        barrel.Position = new Vector3(-1f, 0f, 3.6f);
        var glass = GlassTemplate.Build(1.2f, 1.6f);
        glass.Position = new Vector3(1.5f, 0f, 4f);
        var door = DoorTemplate.Build(2.2f, 2.4f, OPTYPE.Pos, triggerDepth: 2f);
        // The wall mesh has no opening, so the door's origin goes at z 7.4, just in front of the
        // wall's face at 7.45.
        door.Position = new Vector3(-2.4f, 0f, 7.4f);
        var soldier = HumanoidRig.Build("Soldier", HumanoidLook.Soldier).Root;
        soldier.Position = new Vector3(0.9f, 0f, 5.2f);
        // The target has the same height as the soldier's own position, so he turns toward the
        // camera side without tilting.
        soldier.LookAt(new Vector3(0f, 0f, -3f));

        var canvas = Ui.Canvas("EffectsCanvas");
        var title = StyleKit.Text(canvas.GameObject, "txtEffect", "", TypeScale.Title, Palette.TextOnDark, bold: true);
        title.OutlineColor = Palette.SkyBottom;
        title.OutlineWidth = 4f;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 120f), new Vector2(0f, -120f));
        var stage = Ui.Fill(canvas.GameObject, "Stage").GameObject;

        var showcase = new GameObject("Showcase").AddComponent<EffectsShowcase>();
        // The pane and the door leaf are looked up by child name, and the leaf must carry a
        // DoorAni. A renamed child would make a lookup return null, which the null-forgiving marks
        // hide from the compiler.
        showcase.Setup(title, stage, barrel, glass.Find(GlassTemplate.PaneName)!, door.Find("Door")!.GetComponent<DoorAni>()!, Entries());
        return showcase;
    }

    static void BuildStage()
    {
        // The slab's top lies at y 0, since its centre is at -0.1 and its height is 0.2, so props
        // placed at y 0 stand on it. The checker tiles rise 0.004 above that, which keeps their
        // top faces from flickering against the slab.
        var b = new MeshBuilder()
            .Box(new Vector3(0f, -0.1f, 4f), new Vector3(14f, 0.2f, 16f), Rgba.Hex("#B5AFA4"))
            .Box(new Vector3(0f, 1.6f, 7.6f), new Vector3(14f, 3.2f, 0.3f), Rgba.Hex("#C9BFA8"))
            .Box(new Vector3(0f, 3.25f, 7.6f), new Vector3(14.1f, 0.12f, 0.4f), Rgba.Hex("#8E8572"));
        // Darker tiles in a checker so motion and scale read on the floor.
        for (int x = -3; x < 3; x++)
            for (int z = -1; z < 7; z++)
                if ((x + z) % 2 == 0) b.Box(new Vector3(x * 2f + 1f, 0.002f, z * 2f + 1f), new Vector3(1.96f, 0.004f, 1.96f), Rgba.Hex("#A39C8D"));
        var stage = new GameObject("Stage");
        var renderer = stage.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Effects stage");
        renderer.Material = Ground;
        // Repeats the size and centre of the slab in the mesh, so the two must change together for
        // objects to land on the visible floor. The wall and tiles get no collider here.
        var floor = stage.AddComponent<BoxCollider>();
        floor.Size = new Vector3(14f, 0.2f, 16f);
        floor.Center = new Vector3(0f, -0.1f, 4f);
    }

    static ShowcaseEntry[] Entries()
    {
        // Shared by the four impacts placed at z 7.44. The wall is centred on 7.6 and 0.3 deep, so
        // its face is at 7.45 and the impacts sit 0.01 in front of it instead of inside.
        var wall = new Vector3(-90f, 0f, 0f);
        // Entries tied to a prop copy its place: BigExplosion uses the barrel's position, and Heal
        // the soldier's feet. The Fly and Lob entries also pass a third vector, which the other
        // kinds leave out.
        var list = new List<ShowcaseEntry>
        {
            new(PoolNames.HitEffect, ShowcaseKind.Play, new(-0.2f, 1.3f, 7.44f), wall),
            new(PoolNames.Spark, ShowcaseKind.Play, new(0f, 1.2f, 3.5f), Vector3.Zero),
            new(PoolNames.GlassBreak, ShowcaseKind.Prop, new(1.5f, 0.8f, 4f), Vector3.Zero),
            new(PoolNames.BloodPrefix + "0", ShowcaseKind.Play, new(0.9f, 1.35f, 5.05f), Vector3.Zero),
            new(PoolNames.BloodPrefix + "1", ShowcaseKind.Play, new(0.9f, 1.35f, 5.05f), Vector3.Zero),
            new(PoolNames.Heal, ShowcaseKind.Play, new(0.9f, 0f, 5.2f), Vector3.Zero),
            new(PoolNames.LaserImpact, ShowcaseKind.Play, new(0.1f, 1.4f, 7.44f), wall),
            new(PoolNames.SlashImpact, ShowcaseKind.Play, new(0.1f, 1.4f, 7.44f), wall),
            new(PoolNames.ArrowImpact, ShowcaseKind.Play, new(-0.3f, 1.4f, 7.44f), wall),
            new(PoolNames.SwordTrail, ShowcaseKind.Play, new(0f, 1.45f, -1.6f), new(0f, 0f, -40f)),
            new(PoolNames.Explosion, ShowcaseKind.Play, new(0f, 0f, 5.5f), Vector3.Zero),
            new(PoolNames.BigExplosion, ShowcaseKind.Prop, new(-1f, 0f, 3.6f), Vector3.Zero),
            new(PoolNames.BulletPlayer, ShowcaseKind.Fly, new(-3f, 1.3f, 3f), Vector3.Zero, new(3f, 1.1f, 3f)),
            new(PoolNames.BulletEnemy, ShowcaseKind.Fly, new(3f, 1.2f, 3f), Vector3.Zero, new(-3f, 1.4f, 3f)),
            new(PoolNames.Arrow, ShowcaseKind.Fly, new(-2.5f, 1.4f, 2f), Vector3.Zero, new(2.5f, 1.2f, 2f)),
            new(PoolNames.EnemyGrenade, ShowcaseKind.Lob, new(1.8f, 1.2f, 6f), Vector3.Zero, new(-0.4f, 1.5f, -1f)),
            new(PoolNames.Rocket, ShowcaseKind.Lob, new(-1.8f, 1.4f, 7f), Vector3.Zero, new(0.4f, 1.4f, -1f)),
            new(PoolNames.MedicalPackage, ShowcaseKind.Lob, new(-2f, 1.2f, 5f), Vector3.Zero, new(0.9f, 1.2f, 5.2f)),
            new(PoolNames.Shell, ShowcaseKind.Drop, new(-0.1f, 1.6f, -2.5f), new(0f, -60f, 0f)),
            new(PoolNames.HealthBar, ShowcaseKind.Interface, new(0f, 200f, 0f), Vector3.Zero),
            new(PoolNames.Message, ShowcaseKind.Interface, Vector3.Zero, Vector3.Zero),
            new(PoolNames.WeaponUp, ShowcaseKind.Interface, Vector3.Zero, Vector3.Zero),
            new(PoolNames.WeaponUpDetail, ShowcaseKind.Interface, Vector3.Zero, Vector3.Zero),
            new(DamageNumbers.NormalPath, ShowcaseKind.Number, new(-120f, 100f, 0f), Vector3.Zero),
            new(DamageNumbers.HeadShotPath, ShowcaseKind.Number, new(80f, 100f, 0f), Vector3.Zero),
            new(DoorTemplate.Path, ShowcaseKind.Prop, Vector3.Zero, Vector3.Zero),
        };
        // Flashes close to the eye, as the held weapon shows them, pointing across the view.
        for (int i = 0; i < MuzzleFlashes.Count; i++)
            list.Add(new(MuzzleFlashes.WeaponAt(i).FlashName, ShowcaseKind.Repeat, new(-0.12f, 1.55f, -2.2f), new(0f, 75f, 0f)));
        // The flashes come after the fixed entries, and their number follows MuzzleFlashes.Count,
        // so a flash added there needs no edit here.
        return [.. list];
    }
}
