using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

/// <summary>
/// A scene must play out the same on every run. The library files its pairs of nearby shapes in a hash table
/// whose hashes are seeded anew in every process, so its contacts come in another order on every run; within
/// one process the same order comes from where the pairs sit in its broad-phase tree. A scene built after
/// other colliders came and went sits elsewhere in that tree, as it would in another process.
/// </summary>
public class PhysicsReplayTests
{
    sealed class CollisionLog : Component, ICollisionListener
    {
        public List<string> Log { get; set; } = [];
        public void OnCollisionEnter(Collision collision) => Log.Add($"{Name}>{collision.Collider.Name}");
    }

    [Fact]
    public void A_falling_pile_settles_and_is_heard_the_same_wherever_it_sits_in_the_broad_phase()
    {
        var plain = DropPile(collidersBefore: 0);
        var shifted = DropPile(collidersBefore: 9);

        Assert.Equal(plain.Poses, shifted.Poses);
        Assert.Equal(plain.Heard, shifted.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_met_at_the_same_distance_come_in_the_order_they_were_made_however_the_tree_holds_them(bool laterMovedIntoPlace)
    {
        using var engine = PhysicsFixture.NewEngine();
        // Two boxes share their front face; the older one is either made in place or made far off and moved in
        // after the younger one, which files the two the other way round in the broad-phase tree.
        var older = PhysicsFixture.Box("Older", laterMovedIntoPlace ? new Vector3(50f, 1f, 50f) : new Vector3(0f, 1f, 5f), new Vector3(1f, 3f, 1f));
        engine.StepFrames(1);
        PhysicsFixture.Box("Younger", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 1f));
        engine.StepFrames(1);
        older.Position = new Vector3(0f, 1f, 5f);
        engine.StepFrames(1);
        var physics = engine.Physics;

        Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance);
        Assert.Equal("Older", hit.Collider.Name);
        var hits = new List<RaycastHit>();
        physics.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitZ, hits);
        Assert.Equal(["Older", "Younger"], hits.Select(h => h.Collider.Name));
        var touched = new List<Collider>();
        physics.OverlapSphere(new Vector3(0f, 1f, 4.5f), 0.2f, touched);
        Assert.Equal(["Older", "Younger"], touched.Select(c => c.Name));
    }

    static (List<string> Heard, List<float> Poses) DropPile(int collidersBefore)
    {
        using var engine = PhysicsFixture.NewEngine();
        for (int i = 0; i < collidersBefore; i++)
            GameObject.Destroy(PhysicsFixture.Box($"Gone{i}", new Vector3(100f + 3f * i, 0f, 100f), Vector3.One));
        engine.StepFrames(1);

        PhysicsFixture.Floor();
        var heard = new List<string>();
        var crates = new List<Rigidbody>();
        // Two layers of crates, a little apart and turned, land on the floor and on each other in the same steps.
        for (int layer = 0; layer < 2; layer++)
            for (int x = 0; x < 3; x++)
                for (int z = 0; z < 3; z++)
                {
                    var crate = PhysicsFixture.Crate($"Crate{layer}{x}{z}", new Vector3(x * 0.55f + layer * 0.2f, 0.6f + layer * 0.6f, z * 0.55f));
                    crate.GameObject.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f * x, 0.1f * z, 0.05f * layer);
                    crate.GameObject.AddComponent<CollisionLog>().Log = heard;
                    crates.Add(crate);
                }
        engine.StepSeconds(2f);

        var poses = new List<float>();
        foreach (var crate in crates)
        {
            var p = crate.GameObject.Position;
            var q = crate.GameObject.Rotation;
            poses.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        return (heard, poses);
    }
}
