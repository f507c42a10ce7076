namespace Zorv.Engine.Scripting;

/// <summary>A script step that failed while running: a missing target or a failed expectation (exit code 3).</summary>
public sealed class ScriptFailedException(string message) : Exception(message);
