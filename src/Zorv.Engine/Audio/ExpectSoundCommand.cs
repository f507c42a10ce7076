using Zorv.Engine.Scripting;

namespace Zorv.Engine;

/// <summary>
/// expect-sound NAME: a clip of that name (the rest of the line, spaces allowed: "Male Pain 23") must start
/// within 10 seconds, or have started at most one second before the line (the click above usually plays it).
/// </summary>
internal sealed class ExpectSoundCommand : ScriptCommand
{
    const float Lookback = 1f;
    const float Timeout = 10f;

    readonly string _clip;

    public ExpectSoundCommand(ScriptLine line) : base(line)
    {
        if (line.Arguments.Length == 0) throw line.Error("'expect-sound' needs a sound name");
        _clip = string.Join(' ', line.Arguments);
    }

    public override bool Tick(ScriptContext context)
    {
        float lineStart = context.Engine.Time.RealTime - context.CommandTime;
        if (context.Engine.Audio.TryGetLastStart(_clip, out float started) && started >= lineStart - Lookback) return true;
        if (context.CommandTime >= Timeout) throw Line.Failure($"no sound '{_clip}' started within {Timeout:0} s");
        return false;
    }
}
