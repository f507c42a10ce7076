namespace Zorv.Engine.Tests.Core;

/// <summary>Writes each hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";
    /// <summary>Fixed steps depend on frame lengths; only tests about them record them.</summary>
    public bool RecordFixedSteps { get; set; }

    protected void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate()
    {
        if (RecordFixedSteps) Note("FixedUpdate");
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Replaces the base update without calling it.</summary>
public sealed class QuietRecorder : Recorder
{
    protected override void Update() => Note("OwnUpdate");
}
