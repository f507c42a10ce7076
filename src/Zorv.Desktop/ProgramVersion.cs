using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Zorv.Desktop;

/// <summary>--version: the program's name and version on one line.</summary>
internal sealed class ProgramVersion : SynchronousCommandLineAction
{
    public const string ProgramName = "zorv-strike";

    /// <summary>"zorv-strike 0.1.0": the informational version without the build's source revision.</summary>
    public static string Text
    {
        get
        {
            string version = typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            int plus = version.IndexOf('+');
            return $"{ProgramName} {(plus < 0 ? version : version[..plus])}";
        }
    }

    public override int Invoke(ParseResult parseResult)
    {
        Console.WriteLine(Text);
        return 0;
    }
}
