namespace Zorv.Engine.Scripting;

/// <summary>A script that cannot be read: an unknown action or bad arguments (the program exits with 2).</summary>
public sealed class ScriptParseException(string message) : Exception(message);
