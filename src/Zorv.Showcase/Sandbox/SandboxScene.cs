using Zorv.Engine.Rendering;
using Zorv.Game.Content.Rigs;

namespace Zorv.Showcase.Sandbox;

/// <summary>
/// The developer yard: humanoids walking between clicked points, ragdolls on a click, a blast on E. The
/// benchmark variant fills it with ten humanoids, three of them already down.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string BenchmarkName = "SandboxBench";

    static readonly HumanoidLook[] Looks = [HumanoidLook.Soldier, HumanoidLook.Desert, HumanoidLook.Medic, HumanoidLook.Elite];

    public static SceneDefinition Create() => new(Name, _ => Build(3, 0));

    public static SceneDefinition CreateBenchmark() => new(BenchmarkName, _ => Build(10, 3));

    /// <summary>Builds the yard; answers its controller.</summary>
    internal static SandboxController Build(int humanoids, int ragdolled)
    {
        var world = GameEngine.Current.Rendering;
        var bake = SandboxLevel.Build(world.Settings);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera", Position = new Vector3(0f, 8f, -8f) };
        cameraObject.LookAt(new Vector3(0f, 0f, 4.2f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 62f;

        var marker = new GameObject("Marker");
        var markerRenderer = marker.AddComponent<MeshRenderer>();
        markerRenderer.Mesh = new MeshBuilder().Cylinder(Vector3.Zero, 0.35f, 0.02f, SandboxPalette.Marker, segments: 16).Build("Marker");
        markerRenderer.Material = new Material("Marker") { Lit = false };
        marker.SetActive(false);

        SandboxIcon.Create();
        var controller = new GameObject("Sandbox").AddComponent<SandboxController>();
        var firstPerson = SandboxFirstPerson.Create(new Vector3(0.6f, 1.6f, -4f), new Vector3(0f, 1f, 4f));
        controller.Setup(camera, firstPerson, marker, bake);

        for (int i = 0; i < humanoids; i++)
        {
            // Spread the humanoids over the yard on a loose grid; each patrols across the yard and back.
            float column = i % 4 - 1.5f, row = i / 4;
            var start = new Vector3(column * 2.6f, 0f, 0.5f + row * 2.8f);
            var far = new Vector3(-column * 2.2f + 1f, 0f, 8.5f - row * 2f);
            var rig = HumanoidRig.Build($"Humanoid {i + 1}", Looks[i % Looks.Length]);
            rig.Root.Position = start;
            rig.Root.LookAt(far);
            var ragdoll = rig.Root.AddComponent<Ragdoll>();
            ragdoll.Build(rig.RagdollBones);
            var walker = rig.Root.AddComponent<SandboxWalker>();
            walker.Setup(rig, ragdoll, start, far);
            controller.Add(walker);
            if (i < ragdolled) walker.Knock(new Vector3(0f, 0f, 30f), rig.Bone(HumanoidBones.Chest).Position);
        }
        return controller;
    }
}
