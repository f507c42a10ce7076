/*
 * Keeps the settings in memory and writes each one through to PlayerPrefs as soon as it is set, so
 * reading a setting never touches the store.
 */
using Zorv.Game.Framework;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Progress;

/// <summary>The player's settings; each is read once and stored again on every change.</summary>
public sealed class SetManager : Singleton<SetManager>
{
    public const float Def_Sensitivity = 0.55f;
    const string Prefix = "SetManager";

    bool m_Music, m_Sound, m_Shake, m_Shoot;
    float m_Sensitivity;

    public SetManager()
    {
        // The key contains the field's own name, here "SetManagerm_Music", so renaming a field
        // abandons the value players have stored and brings back the default.
        m_Music = PlayerPrefs.GetBool(Prefix + nameof(m_Music), true);
        m_Sound = PlayerPrefs.GetBool(Prefix + nameof(m_Sound), true);
        m_Shake = PlayerPrefs.GetBool(Prefix + nameof(m_Shake), true);
        m_Shoot = PlayerPrefs.GetBool(Prefix + nameof(m_Shoot), true);
        m_Sensitivity = PlayerPrefs.GetFloat(Prefix + nameof(m_Sensitivity), Def_Sensitivity);
    }

    /// <summary>
    /// The inner assignment updates the field first and passes the same value on to the store, so
    /// the two agree.
    /// </summary>
    public bool Music { get => m_Music; set => PlayerPrefs.SetBool(Prefix + nameof(m_Music), m_Music = value); }
    public bool Sound { get => m_Sound; set => PlayerPrefs.SetBool(Prefix + nameof(m_Sound), m_Sound = value); }
    public bool Shake { get => m_Shake; set => PlayerPrefs.SetBool(Prefix + nameof(m_Shake), m_Shake = value); }
    /// <summary>True: the aiming touch fires; false: a separate fire button does.</summary>
    public bool Shoot { get => m_Shoot; set => PlayerPrefs.SetBool(Prefix + nameof(m_Shoot), m_Shoot = value); }
    public float Sensitivity { get => m_Sensitivity; set => PlayerPrefs.SetFloat(Prefix + nameof(m_Sensitivity), m_Sensitivity = value); }
}
