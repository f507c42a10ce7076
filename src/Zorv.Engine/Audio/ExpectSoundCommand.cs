using Zorv.Engine.Scripting;

namespace Zorv.Engine;

/// <summary>
/// expect-sound NAME: a clip of that name (the rest of the line, spaces allowed: "Male Pain 23") must start
/// within 10 seconds, or have started at most one second before the line (the click above usually plays it).
/// </summary>
internal sealed class ExpectSoundCommand(ScriptLine line) : ExpectationCommand(line, 10f)
{
    const float Lookback = 1f;

    readonly string _clip = string.Join(' ', Checked(line).Arguments);

    static ScriptLine Checked(ScriptLine line) =>
        line.Arguments.Length == 0 ? throw line.Error("'expect-sound' needs a sound name") : line;

    protected override bool Holds(ScriptContext context)
    {
        float lineStart = context.Engine.Time.RealTime - context.CommandTime;
        return context.Engine.Audio.TryGetLastStart(_clip, out float started) && started >= lineStart - Lookback;
    }

    protected override string Describe(ScriptContext context) => $"no sound '{_clip}' started within {Timeout:0} s";
}
