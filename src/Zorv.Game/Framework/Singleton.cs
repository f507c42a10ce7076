namespace Zorv.Game.Framework;

/// <summary>One lazily created, process-wide instance of T, kept until the program ends.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();

    /// <summary>Whether the instance has been created.</summary>
    public static bool HasInstance => instance is not null;

    /// <summary>Forgets the instance so the next access builds a fresh one (tests and a new save folder).</summary>
    internal static void ResetInstance() => instance = null;
}
