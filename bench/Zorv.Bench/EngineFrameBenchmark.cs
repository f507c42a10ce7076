using BenchmarkDotNet.Attributes;
using Zorv.Engine;

namespace Zorv.Bench;

/// <summary>The engine's cost per frame for many objects that each update every frame.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    GameEngine _engine = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1);
        for (int i = 0; i < Objects; i++)
        {
            var obj = new GameObject("spinner");
            obj.AddComponent<Spinner>();
        }
        _engine.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>One whole frame: fixed steps, updates, routines, after-updates, end of frame.</summary>
    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);

    public sealed class Spinner : Component
    {
        float _angle;

        protected override void Update()
        {
            _angle += 90f * Time.DeltaTime;
            GameObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathX.Deg2Rad);
        }
    }
}
