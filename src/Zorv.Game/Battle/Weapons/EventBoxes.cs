namespace Zorv.Game.Battle.Weapons;

/// <summary>
/// Event payloads boxed once: the battle's events carry objects, and a shot raises the rounds left, so the
/// common counts and both flags are kept boxed instead of boxing on every raise.
/// </summary>
public static class EventBoxes
{
    const int CachedInts = 1000;
    static readonly object[] Ints = Build();

    public static readonly object True = true;
    public static readonly object False = false;

    public static object Bool(bool value) => value ? True : False;

    public static object Int(int value) => value is >= 0 and < CachedInts ? Ints[value] : value;

    static object[] Build()
    {
        object[] ints = new object[CachedInts];
        for (int i = 0; i < ints.Length; i++) ints[i] = i;
        return ints;
    }
}
