using Zorv.Engine.Storage;

namespace Zorv.Engine.Tests.Storage;

/// <summary>
/// Run as "dotnet Zorv.Engine.Tests.dll set-and-wait PATH KEY VALUE": sets one int, says "set" and waits to be
/// killed, so a test can check that a value survives the process dying right after its set.
/// </summary>
public static class StoreChildProgram
{
    public const string Command = "set-and-wait";

    public static int Main(string[] args)
    {
        if (args.Length != 4 || args[0] != Command) return 64;
        Log.ToConsole = false;
        var store = new SqliteKeyValueStore(args[1]);
        store.SetInt(args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.WriteLine("set");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        return 0;
    }
}
