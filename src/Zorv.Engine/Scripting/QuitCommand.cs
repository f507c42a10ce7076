namespace Zorv.Engine.Scripting;

/// <summary>quit: ends the program with exit code 0.</summary>
internal sealed class QuitCommand : ScriptCommand
{
    public QuitCommand(ScriptLine line) : base(line) => line.ExpectArguments(0, 0);

    public override bool Tick(ScriptContext context)
    {
        context.Engine.Quit(0);
        return true;
    }
}
