namespace Zorv.Engine.Hosting;

/// <summary>Runs the engine's frames until the game quits; answers the program's exit code.</summary>
public interface IHost
{
    int Run(GameEngine engine, HostOptions options);
}
