namespace Zorv.Game.Framework;

/// <summary>
/// Every process-wide instance made so far (models, managers, dispatchers) with how to forget it, so that a
/// new run in the same process (a new save folder, each test) starts from nothing in one call. Instances
/// register themselves when they are made: a new model needs no list of its own.
/// </summary>
public static class SingletonRegistry
{
    static readonly Lock Gate = new();
    static readonly List<Action> Resets = [];

    /// <summary>Called by an instance holder right after it made its instance.</summary>
    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>How many instances are registered now.</summary>
    public static int Count
    {
        get
        {
            lock (Gate) return Resets.Count;
        }
    }

    /// <summary>Forgets every registered instance, newest first, so users go before what they were built on.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
            Resets.Clear();
        }
        for (int i = resets.Length - 1; i >= 0; i--) resets[i]();
    }
}
