/*
 * Puts a crowded scene under load to check that stepping it allocates no managed memory beyond
 * what the physics library itself accounts for, and checks that physics figures reach the frame
 * statistics JSON. In the first test, two nested components make the load from their Update: one
 * swings limbs and asks for paths, the other casts rays and overlaps. The scene is built, run
 * through a long warm-up and then measured, because the step, time and byte counters are compared
 * as differences across the measured frames.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Zorv.Engine.Tests.Physics;

public class PhysicsBudgetTests(ITestOutputHelper output)
{
    /// <summary>Swings a character's arms and walks it between two points, as its animation and AI would.</summary>
    sealed class ScriptedWalker : Component
    {
        /// <summary>
        /// The test must assign these fields after AddComponent and before the engine next steps,
        /// since Update uses them without null checks.
        /// </summary>
        public RagdollFixture Character = null!;
        public NavAgent Agent = null!;
        public Vector3 A, B;
        bool _toB;

        protected override void Update()
        {
            // The swing peaks at 0.8 radians, about 46 degrees, and repeats every 2π/4, about 1.57
            // s; the legs get 0.6 of it in the opposite phase to the arm on their side.
            float swing = MathF.Sin(Time.Time * 4f) * 0.8f;
            Character.Bones.UpperArmLeft.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
            Character.Bones.UpperArmRight.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
            Character.Bones.UpperLegLeft.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing * 0.6f);
            Character.Bones.UpperLegRight.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * 0.6f);
            if (!Agent.HasPath)
            {
                // The flag starts false, so the first flip sends the walker to B; it turns back
                // once the agent has no path left.
                _toB = !_toB;
                Agent.SetDestination(_toB ? B : A);
            }
        }
    }

    /// <summary>Casts a few rays and a blast-sized overlap every frame, as weapons and grenades do.</summary>
    sealed class Prober : Component
    {
        /// <summary>
        /// Both lists are kept across frames so that they reach full capacity during warm-up; a new
        /// list per frame would show up in the measured bytes.
        /// </summary>
        readonly List<Collider> _found = [];
        readonly List<RaycastHit> _hits = [];
        public int Hits;

        protected override void Update()
        {
            var physics = Engine.Physics;
            for (int i = 0; i < 8; i++)
            {
                // The eight directions are one radian apart, which spans more than a full circle,
                // and they turn with time. From a height of 1.2 a ray dropping 0.1 per unit meets
                // the floor after 12 units unless something stops it sooner.
                var direction = new Vector3(MathF.Sin(i + Time.Time), -0.1f, MathF.Cos(i + Time.Time));
                if (physics.Raycast(new Vector3(0, 1.2f, 0), direction, out var hit, 30f, ignoreTriggers: true)) Hits += hit.Collider.Layer >= 0 ? 1 : 0;
            }
            physics.RaycastAll(new Vector3(-9, 1, 0), Vector3.UnitX, _hits, 18f);
            physics.OverlapSphere(new Vector3(0, 0.5f, 0), 4f, _found);
        }
    }

    [Fact]
    public void Battle_sized_scene_allocates_nothing_per_step_outside_the_library()
    {
        using var engine = PhysicsFixture.NewEngine();
        var level = new GameObject("Level");
        PhysicsFixture.Floor().SetParent(level);
        // The walls stand at x = -6, -2, 2 and 6, each 2 wide, which leaves gaps of 2 between
        // them.
        for (int i = 0; i < 4; i++)
            PhysicsFixture.Box("Wall" + i, new Vector3(-6 + i * 4, 1, 3), new Vector3(2, 2, 0.3f)).SetParent(level);
        var surface = level.AddComponent<NavSurface>();
        surface.Grid = NavGridBaker.Bake(new NavBakeSettings { Min = new Vector2(-20, -20), Max = new Vector2(20, 20) }, NavSurface.ObstaclesFrom(level));
        PhysicsFixture.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        // Starting heights cycle through 0.25, 0.85 and 1.45, so some crates begin on the floor
        // and the others drop onto it.
        for (int i = 0; i < 10; i++) PhysicsFixture.Crate("Crate" + i, new Vector3(-5 + i, 0.25f + (i % 3) * 0.6f, -3));

        var characters = new List<RagdollFixture>();
        for (int i = 0; i < 10; i++)
        {
            var character = new RagdollFixture(new Vector3(-8 + i * 1.8f, 0, i < 3 ? 6 : -1), "Humanoid" + i);
            characters.Add(character);
            // The first three characters get no walker because they are made limp below.
            if (i < 3) continue;
            var walker = character.Root.AddComponent<ScriptedWalker>();
            walker.Character = character;
            walker.Agent = character.Root.AddComponent<NavAgent>();
            walker.A = character.Root.Position;
            walker.B = character.Root.Position + new Vector3(0, 0, -6);
        }
        var prober = new GameObject("Prober").AddComponent<Prober>();
        engine.StepFrames(10);
        for (int i = 0; i < 3; i++)
        {
            // Going limp comes before the impulse, because an impulse does not move a kinematic
            // body.
            characters[i].Ragdoll.GoLimp();
            characters[i].Ragdoll.Bodies[5].AddImpulse(new Vector3(0, 40, 60));
        }

        var physics = engine.Physics;
        // These frames let buffers grow and the limp characters settle before the counters are
        // read.
        engine.StepFrames(2400);
        int steps = physics.StepCount;
        double ms = physics.TotalStepMilliseconds;
        long library = 0;
        // This counter covers the current thread, and it is read last so that the setup above
        // stays out of the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 600;
        for (int frame = 0; frame < Frames; frame++)
        {
            engine.Step(1f / 60f);
            library += physics.LastStepLibraryBytes;
        }
        // The total is taken before the report line is formatted, since building that string
        // allocates too.
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        steps = physics.StepCount - steps;
        ms = physics.TotalStepMilliseconds - ms;

        output.WriteLine($"{physics.RigidbodyCount} bodies, {physics.ColliderCount} colliders: {ms * 1000 / steps:F0} µs per step, " +
            $"{steps / (ms / 1000):F0} steps/s; {total} B over {Frames} frames ({library} B of it inside the library's step)");
        // Without any hits the queries would have done too little work for the byte count to mean
        // much.
        Assert.True(prober.Hits > 0);
        Assert.Equal(0, total - library);
    }

    [Fact]
    public void Frame_statistics_carry_the_physics_step_figures()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        PhysicsFixture.Crate("Crate", new Vector3(0, 2, 0));
        engine.StepSeconds(5f);
        // The process id keeps test processes running side by side from sharing one file.
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zorv-physics-stats-{Environment.ProcessId}.json");

        new FrameStats().WriteJson(path, engine);

        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // The text is already in memory, so the file can go before the asserts, and a failing one
        // leaves nothing behind.
        File.Delete(path);
        var physics = json.RootElement.GetProperty("physics");
        Assert.Equal(engine.Physics.StepCount, physics.GetProperty("steps").GetInt32());
        // The floor has a collider but no rigidbody, so the crate is the one body counted.
        Assert.Equal(1, physics.GetProperty("mostRigidbodies").GetInt32());
        var stepMs = physics.GetProperty("stepMs");
        // The median is compared with the maximum rather than a fixed time, so the result does not
        // hang on the machine's speed.
        Assert.InRange(stepMs.GetProperty("p50").GetDouble(), 0.0, stepMs.GetProperty("max").GetDouble());
    }
}
