namespace Zorv.Engine.Tests;

/// <summary>
/// Tests of what one process shares: the log and its file, the console, the font cache and its glyph atlases.
/// They run one at a time, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
