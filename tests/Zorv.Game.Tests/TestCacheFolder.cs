using System.Runtime.CompilerServices;

namespace Zorv.Game.Tests;

/// <summary>Runs of the program in tests keep what they cache (the data check's stamp) in a folder of their own, not the user's.</summary>
static class TestCacheFolder
{
    [ModuleInitializer]
    internal static void UseOwnFolder()
    {
        string folder = Directory.CreateTempSubdirectory("zorv-test-cache-").FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
    }
}
