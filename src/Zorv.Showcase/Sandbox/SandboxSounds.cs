using Zorv.Game.Services.Audio;

namespace Zorv.Showcase.Sandbox;

/// <summary>The yard's sounds, through the game's audio manager (positioned ones fade with distance).</summary>
internal static class SandboxSounds
{
    /// <summary>One of the nine pain cries, "Male Pain 20" to "Male Pain 28".</summary>
    public static void Pain(GameObject where)
    {
        var audio = AudioManger.Instance;
        audio.PlayEffectSound("Bullet", where);
        audio.PlayEffectSound(PainNames[GameEngine.Current.Random.Range(0, PainNames.Length)], where);
    }

    public static void Knock(GameObject where) => AudioManger.Instance.PlayEffectSound("Hit_HuDun", where);

    public static void Shot() => AudioManger.Instance.PlayEffectSound("AKFire");

    public static void Click() => AudioManger.Instance.PlayEffectSound("UiClick");

    public static void Explosion(GameObject where) => AudioManger.Instance.PlayEffectSound("Boom", where);

    /// <summary>The listener rides on the camera that shows the yard.</summary>
    public static void ListenFrom(GameObject camera) => AudioManger.Instance.SetAudioListener(camera.GetComponent<AudioListener>() ?? camera.AddComponent<AudioListener>());

    static readonly string[] PainNames = ["Male Pain 20", "Male Pain 21", "Male Pain 22", "Male Pain 23", "Male Pain 24", "Male Pain 25", "Male Pain 26", "Male Pain 27", "Male Pain 28"];
}
