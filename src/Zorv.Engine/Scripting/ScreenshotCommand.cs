namespace Zorv.Engine.Scripting;

/// <summary>screenshot FILE: the windowed host saves this frame's picture as a PNG (headless has no picture);
/// the next line starts a frame later.</summary>
internal sealed class ScreenshotCommand : ScriptCommand
{
    readonly string _file;

    public ScreenshotCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 1);
        _file = line.Arguments[0];
    }

    public override string? OutputFile => _file;

    public override bool Tick(ScriptContext context)
    {
        if (context.Engine.IsHeadless)
        {
            Log.Warning($"script line {Line.Number}: no picture to save in headless mode ({_file})");
            return true;
        }
        // The picture is this frame's; the next line starts next frame so its input is not in the picture.
        if (context.CommandFrame == 0) context.ScreenshotRequest = _file;
        return context.CommandFrame > 0;
    }
}
