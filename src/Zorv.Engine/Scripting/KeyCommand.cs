namespace Zorv.Engine.Scripting;

/// <summary>key NAME: holds a key for one frame and releases it the next ("Escape", "Space", "A", "F11").</summary>
internal sealed class KeyCommand : ScriptCommand
{
    readonly Key _key;

    public KeyCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 1);
        if (!Enum.TryParse(line.Arguments[0], ignoreCase: true, out _key) || _key == Key.None || !Enum.IsDefined(_key))
            throw line.Error($"unknown key '{line.Arguments[0]}'");
    }

    public override bool Tick(ScriptContext context)
    {
        if (context.CommandFrame == 0)
        {
            context.HoldKey(_key);
            return false;
        }
        context.ReleaseKey(_key);
        return true;
    }
}
