namespace Zorv.Game.Framework;

/// <summary>
/// One lazily created, process-wide instance of T, kept until the run ends. It registers itself with the
/// <see cref="SingletonRegistry"/> when made; an instance that owns resources is disposed when forgotten.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? instance;

    public static T Instance => instance ?? Create();

    /// <summary>Whether the instance has been created.</summary>
    public static bool HasInstance => instance is not null;

    static T Create()
    {
        var made = new T();
        instance = made;
        SingletonRegistry.Register(ResetInstance);
        return made;
    }

    /// <summary>Forgets the instance so the next access builds a fresh one (tests and a new save folder).</summary>
    internal static void ResetInstance()
    {
        var old = instance;
        instance = null;
        (old as IDisposable)?.Dispose();
    }
}
