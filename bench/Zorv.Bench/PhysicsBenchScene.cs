/*
 * Builds a fixed physics scene in its own engine and steps it one fixed step at a time. The
 * constructor works in order: the level, the navigation grid baked from it, the loose objects, the
 * humanoids and the prober, then ten frames before three ragdolls go limp. After that Frame drives
 * everything, since the walkers and the prober do their work in Update. The scene owns the engine,
 * so whoever creates the scene must dispose it.
 */
using System.Numerics;
using Zorv.Engine;

namespace Zorv.Bench;

/// <summary>
/// A battle-sized physics scene: a floor and walls, ten crates, a trigger zone and ten humanoids with
/// ragdolls; seven walk by navigation swinging their limbs (kinematic bodies following the bones), three lie
/// limp. Each frame it casts eight rays, one ray through everything and one blast-sized overlap.
/// </summary>
internal sealed class PhysicsBenchScene : IDisposable
{
    // Bone name, parent index (-1: the character root) and local position, in ragdoll order of need.
    static readonly (string Name, int Parent, Vector3 Local)[] Skeleton =
    [
        ("Hips", -1, new(0, 1f, 0)), ("Chest", 0, new(0, 0.25f, 0)), ("Bip001 Head", 1, new(0, 0.3f, 0)),
        ("UpperArmL", 1, new(-0.2f, 0.22f, 0)), ("LowerArmL", 3, new(0, -0.3f, 0)), ("HandL", 4, new(0, -0.27f, 0)),
        ("UpperArmR", 1, new(0.2f, 0.22f, 0)), ("LowerArmR", 6, new(0, -0.3f, 0)), ("HandR", 7, new(0, -0.27f, 0)),
        ("UpperLegL", 0, new(-0.1f, -0.05f, 0)), ("LowerLegL", 9, new(0, -0.43f, 0)), ("FootL", 10, new(0, -0.42f, 0)),
        ("UpperLegR", 0, new(0.1f, -0.05f, 0)), ("LowerLegR", 12, new(0, -0.43f, 0)), ("FootR", 13, new(0, -0.42f, 0)),
    ];

    public PhysicsBenchScene(bool multiThreaded)
    {
        Engine = new GameEngine(seed: 1);
        World = Engine.Physics;
        World.MultiThreaded = multiThreaded;
        var level = new GameObject("Level");
        // The floor is 1 high and centred at -0.5, so its top lies at y 0, the height of the
        // humanoids' feet.
        Box("Floor", level, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // Wall centres fall at x -6, -2, 2 and 6; each wall is 2 wide, which leaves gaps of 2
        // between them.
        for (int i = 0; i < 4; i++) Box("Wall" + i, level, new Vector3(-6 + i * 4, 1, 3), new Vector3(2, 2, 0.3f));
        // Only the level is handed over as obstacles; the crates and humanoids come later and have
        // no parent in it.
        level.AddComponent<NavSurface>().Grid = NavGridBaker.Bake(
            new NavBakeSettings { Min = new Vector2(-20, -20), Max = new Vector2(20, 20) }, NavSurface.ObstaclesFrom(level));
        Box("Zone", null, new Vector3(0, 1, 0), new Vector3(4, 2, 4)).IsTrigger = true;
        for (int i = 0; i < 10; i++)
        {
            // Heights repeat as 0.25, 0.85 and 1.45, so every third crate starts on the floor and
            // the others drop.
            var crate = Box("Crate" + i, null, new Vector3(-5 + i, 0.25f + i % 3 * 0.6f, -3), new Vector3(0.5f));
            crate.GameObject.AddComponent<Rigidbody>().Mass = 5f;
        }

        var limp = new List<Ragdoll>();
        for (int i = 0; i < 10; i++)
        {
            // The first three stand behind the walls at z 6, the other seven at z -1, all 1.8
            // apart along x.
            var (root, ragdoll, bones) = Humanoid("Humanoid" + i, new Vector3(-8 + i * 1.8f, 0, i < 3 ? 6 : -1));
            if (i < 3)
            {
                limp.Add(ragdoll);
                continue;
            }
            var walker = root.AddComponent<BenchWalker>();
            walker.Bones = bones;
            walker.Agent = root.AddComponent<NavAgent>();
            walker.A = root.Position;
            // The way runs from z -1 to z -7, across the crates' row at z -3.
            walker.B = root.Position + new Vector3(0, 0, -6);
        }
        new GameObject("Prober").AddComponent<BenchProber>();
        Engine.StepFrames(10);
        foreach (var ragdoll in limp)
        {
            ragdoll.GoLimp();
            // Throws the body up and towards +z, away from the walls at z 3.
            ragdoll.Bodies[5].AddImpulse(new Vector3(0, 40, 60));
        }
    }

    public GameEngine Engine { get; }
    public PhysicsWorld World { get; }

    /// <summary>One frame holding exactly one fixed step.</summary>
    public void Frame() => Engine.Step(Engine.Time.FixedDeltaTime);

    static BoxCollider Box(string name, GameObject? parent, Vector3 position, Vector3 size)
    {
        var obj = new GameObject(name, parent) { Position = position };
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    static (GameObject Root, Ragdoll Ragdoll, GameObject[] Bones) Humanoid(string name, Vector3 feet)
    {
        var root = new GameObject(name) { Position = feet };
        var bones = new GameObject[Skeleton.Length];
        for (int i = 0; i < Skeleton.Length; i++)
        {
            var (boneName, parent, local) = Skeleton[i];
            // A parent must come before its children in Skeleton, because bones[parent] has to
            // exist already. Local offsets add up along the chain: FootL ends at 1 - 0.05 - 0.43 -
            // 0.42 = 0.1 above the root.
            bones[i] = new GameObject(boneName, parent < 0 ? root : bones[parent]) { LocalPosition = local };
        }
        var ragdoll = root.AddComponent<Ragdoll>();
        // These indexes are positions in Skeleton, as are those in BenchWalker; reordering the
        // table means changing both.
        ragdoll.Build(new RagdollBones
        {
            Hips = bones[0], Chest = bones[1], Head = bones[2],
            UpperArmLeft = bones[3], LowerArmLeft = bones[4], HandLeft = bones[5],
            UpperArmRight = bones[6], LowerArmRight = bones[7], HandRight = bones[8],
            UpperLegLeft = bones[9], LowerLegLeft = bones[10], FootLeft = bones[11],
            UpperLegRight = bones[12], LowerLegRight = bones[13], FootRight = bones[14],
        });
        return (root, ragdoll, bones);
    }

    public void Dispose() => Engine.Dispose();

    /// <summary>
    /// Bones, Agent and both end points must be set before the first Update, which uses them
    /// without checks.
    /// </summary>
    sealed class BenchWalker : Component
    {
        public GameObject[] Bones = [];
        public NavAgent Agent = null!;
        public Vector3 A, B;
        bool _toB;

        protected override void Update()
        {
            // Swings up to 0.8 radians either way, about once in 1.6 seconds. Arm and leg of the
            // same side move oppositely, as in walking, and the legs reach 0.6 of the arms' angle.
            float swing = MathF.Sin(Time.Time * 4f) * 0.8f;
            Bones[3].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
            Bones[6].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
            Bones[9].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing * 0.6f);
            Bones[12].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * 0.6f);
            if (Agent.HasPath) return;
            // Flipped before use, so the first trip goes to B; the walker already stands at A.
            _toB = !_toB;
            Agent.SetDestination(_toB ? B : A);
        }
    }

    sealed class BenchProber : Component
    {
        /// <summary>
        /// Both lists are kept between frames, so the queries need no new list each time.
        /// </summary>
        readonly List<Collider> _found = [];
        readonly List<RaycastHit> _hits = [];

        protected override void Update()
        {
            var physics = Engine.Physics;
            for (int i = 0; i < 8; i++)
            {
                // Neighbouring rays are one radian apart and the fan turns with time. From height
                // 1.2 the slope of -0.1 meets the floor after about 12 units, well inside the 30
                // allowed, so a ray that hits nothing else still ends on the floor.
                var direction = new Vector3(MathF.Sin(i + Time.Time), -0.1f, MathF.Cos(i + Time.Time));
                physics.Raycast(new Vector3(0, 1.2f, 0), direction, out _, 30f, ignoreTriggers: true);
            }
            physics.RaycastAll(new Vector3(-9, 1, 0), Vector3.UnitX, _hits, 18f);
            // Radius 4 reaches both the walls at z 3 and the crates at z -3.
            physics.OverlapSphere(new Vector3(0, 0.5f, 0), 4f, _found);
        }
    }
}
