/*
 * Every method here has an empty body, so calls return at once without sound.
 */
namespace Zorv.Game.Content.Sandbox;

/// <summary>The yard's sounds.</summary>
internal static class SandboxSounds
{
    public static void Pain(GameObject where) { }
    public static void Knock(GameObject where) { }
    public static void Click() { }
    public static void Explosion(Vector3 where) { }
}
