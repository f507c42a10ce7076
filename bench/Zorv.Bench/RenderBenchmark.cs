using BenchmarkDotNet.Attributes;
using Zorv.Engine;
using Zorv.Engine.Paths;
using Zorv.Engine.Rendering;
using Zorv.Showcase.Sandbox;

namespace Zorv.Bench;

/// <summary>
/// The CPU side of the 3D world: one headless frame of the benchmark yard (ten animated humanoids, three of
/// them ragdolls, physics, navigation, visibility), a particle blast, the static merge of a floor and spline
/// conversions. The GPU side is measured windowed with --stats (see the report in the branch's issue).
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmark
{
    GameEngine _engine = null!;
    ParticleSystem _particles = null!;
    SplinePath _path = null!;
    List<(Mesh Mesh, System.Numerics.Matrix4x4 Transform)> _tiles = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1);
        SandboxScene.Build(10, 3);
        _particles = new GameObject("Blast").AddComponent<ParticleSystem>();
        _particles.MaxParticles = 400;
        _particles.GravityModifier = 1f;
        _engine.StepFrames(180);

        var box = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Rgba.White).Build("tile");
        _tiles = [];
        for (int i = 0; i < 144; i++) _tiles.Add((box, System.Numerics.Matrix4x4.CreateTranslation(i % 12 * 2, 0, i / 12 * 2)));
        _path = new SplinePath([new(0, 0, 0), new(0, 0, 10), new(6, 0, 14), new(6, 0, 30), new(-4, 0, 40)]);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>A whole frame of the yard with ten humanoids, headless.</summary>
    [Benchmark]
    public void YardFrame() => _engine.Step(1f / 60f);

    /// <summary>A 300-particle blast simulated for its whole second.</summary>
    [Benchmark]
    public void ParticleBlast()
    {
        _particles.Clear();
        _particles.Emit(300);
        for (int i = 0; i < 60; i++) _particles.Simulate(1f / 60f);
    }

    /// <summary>A floor of 144 tiles merged into one mesh.</summary>
    [Benchmark]
    public Mesh MergeFloor() => StaticBatcher.Merge("floor", _tiles);

    /// <summary>Sampling a path every 0.02 units, as a battle does once per scene.</summary>
    [Benchmark]
    public int SampleWaypoints()
    {
        var found = new List<(int, float)>();
        _path.SampleWaypointDistances(0.02f, found);
        return found.Count;
    }
}
