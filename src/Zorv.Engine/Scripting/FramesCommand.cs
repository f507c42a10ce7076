/*
 * Holds the script for a number of frames that is checked when the command is constructed.
 */
namespace Zorv.Engine.Scripting;

/// <summary>frames N: lets N frames run.</summary>
internal sealed class FramesCommand : ScriptCommand
{
    readonly int _frames;

    public FramesCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 1);
        _frames = line.IntArgument(0);
        if (_frames < 0) throw line.Error("a frame count cannot be negative");
    }

    /// <summary>
    /// With 3 it finishes at CommandFrame 2; 0 and 1 both finish at CommandFrame 0.
    /// </summary>
    public override bool Tick(ScriptContext context) => context.CommandFrame + 1 >= _frames;
}
