namespace Zorv.Engine.UI;

/// <summary>Copy-on-write listener arrays: a raise in progress keeps the array it started with.</summary>
internal static class ListenerArray
{
    public static T[] Add<T>(T[] listeners, T listener) => [.. listeners, listener];

    public static T[] Remove<T>(T[] listeners, T listener) where T : class
    {
        int index = Array.IndexOf(listeners, listener);
        if (index < 0) return listeners;
        var next = new T[listeners.Length - 1];
        Array.Copy(listeners, next, index);
        Array.Copy(listeners, index + 1, next, index, next.Length - index);
        return next;
    }
}
