using BenchmarkDotNet.Attributes;
using Zorv.Engine;

namespace Zorv.Bench;

/// <summary>
/// Time and allocation of one frame of the battle-sized physics scene (one fixed step, the walkers, the
/// agents and the queries), single- and multithreaded. Run: dotnet run -c Release --project bench/Zorv.Bench
/// -- --filter *PhysicsStep*. `--physics-figures` instead prints steps per second, µs per step and bytes
/// per step after warm-up, with the library's own share apart.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    PhysicsBenchScene? _scene;

    [Params(false, true)]
    public bool MultiThreaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new PhysicsBenchScene(MultiThreaded);
        // Let the library's pools grow and the ragdolls land before measuring.
        for (int i = 0; i < 2000; i++) _scene.Frame();
    }

    [Benchmark]
    public void Frame() => _scene!.Frame();

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    /// <summary>Plain figures without the benchmark harness.</summary>
    public static void PrintFigures()
    {
        foreach (bool threaded in new[] { false, true })
        {
            using var scene = new PhysicsBenchScene(threaded);
            var world = scene.World;
            long warmLibrary = 0;
            long warmBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 2000; i++)
            {
                scene.Frame();
                warmLibrary += world.LastStepLibraryBytes;
            }
            long warmTotal = GC.GetAllocatedBytesForCurrentThread() - warmBefore;
            Console.WriteLine($"warm-up, 2000 frames: {warmTotal - warmLibrary} B from our code, {warmLibrary} B inside the library");
            int steps = world.StepCount;
            double ms = world.TotalStepMilliseconds;
            long library = 0;
            const int Frames = 3000;
            long before = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            for (int i = 0; i < Frames; i++)
            {
                scene.Frame();
                library += world.LastStepLibraryBytes;
            }
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            steps = world.StepCount - steps;
            ms = world.TotalStepMilliseconds - ms;
            Console.WriteLine($"{(threaded ? "multithreaded " : "single-thread ")} {world.RigidbodyCount} bodies, {world.ColliderCount} colliders: " +
                $"{ms * 1000 / steps:F1} µs per step, {steps / (ms / 1000):F0} steps/s; " +
                $"{(double)(total - library) / Frames:F2} B per frame from our code, {(double)library / steps:F2} B per step inside the library; " +
                $"{GC.CollectionCount(0) - collections} gen-0 collections");
        }
    }
}
