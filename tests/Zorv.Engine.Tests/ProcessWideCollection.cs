namespace Zorv.Engine.Tests;

/// <summary>
/// Tests of what one process shares: the log file, the font cache and its glyph atlases, a child process.
/// They run one at a time, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
