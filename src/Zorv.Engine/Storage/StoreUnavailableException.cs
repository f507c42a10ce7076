namespace Zorv.Engine.Storage;

/// <summary>
/// The save is healthy as far as anyone can tell but cannot be used now: the disk is full, another program
/// holds it locked, it is read-only, or a folder stands in its place. The file is left exactly as it was and
/// the game stops with this one-line message rather than run on without its progress.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null) : IOException(message, inner)
{
}
