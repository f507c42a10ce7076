namespace Zorv.Engine;

/// <summary>A running routine. Yield it from another routine to wait until it has finished.</summary>
public sealed class Routine : Wait
{
    internal Routine(Component owner, IEnumerator<Wait?> body, string? name) : base(WaitKind.Routine, 0f, null)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait?> Body { get; }
    internal Wait? Current;
    internal float ResumeAt;
    internal int LastStepFrame;
    internal int LastFixedStep;
}
