namespace Zorv.Game.Enemies;

/// <summary>The sounds enemies make, by name; the death cries are drawn from nine.</summary>
internal static class EnemySounds
{
    public const string Boom = "Boom";
    public const string PistolFire = "Piranha";
    public const string RifleFire = "AKFire";
    public const string RocketFire = "RPGFire";

    /// <summary>"Male Pain 20" to "Male Pain 28", built once so a death builds no text.</summary>
    public static readonly string[] Pain = BuildPain();

    static string[] BuildPain()
    {
        string[] names = new string[9];
        for (int i = 0; i < names.Length; i++) names[i] = "Male Pain 2" + (char)('0' + i);
        return names;
    }
}
