using Zorv.Engine.Animation;
using static Zorv.Game.Content.Rigs.WeaponBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The held weapon's clips and its two controllers (magazine and shell-by-shell reloads). A shot is a kick
/// added over the current stance, so firing while aiming stays down the sights. Negative X lifts the muzzle.
/// </summary>
public static class WeaponClips
{
    static readonly string[] AllBones = [Body, Magazine, Bolt, HandL, HandR];

    public static AnimatorController MagazineController { get; } = Create(WeaponReloadStyle.Magazine);
    public static AnimatorController ShellController { get; } = Create(WeaponReloadStyle.ShellByShell);

    static AnimatorController Create(WeaponReloadStyle style)
    {
        var c = new AnimatorController(style == WeaponReloadStyle.Magazine ? "WeaponMagazine" : "WeaponShells");
        c.AddTriggeredState("Idle", Idle(), fade: 0.15f);
        c.AddTriggeredState("Aim", Aim(), fade: 0.2f);
        c.AddState("Fire", Kick("Fire", 0.14f, 0.035f, 4f), additive: true);
        c.AddState("Shoot", Kick("Shoot", 0.3f, 0.06f, 7f), additive: true);
        c.AddState("Fire1", Slash("Fire1", 0.35f, fromRight: true));
        c.AddState("Fire2", Slash("Fire2", 0.35f, fromRight: false));
        c.AddState("Fire3", Chop());
        c.AddState("Reload", MagazineReload(), speedParameter: "ReloadSpeed");
        c.AddState("ReloadDown", Lower());
        c.AddState("ReloadInsert", InsertShell());
        c.AddState("ReloadUp", Raise());
        c.AddParameter("Holding", AnimatorParameterKind.Bool);
        c.AddParameter("ClickPointerUp", AnimatorParameterKind.Bool);

        // After a shot: back to the sights while the trigger is held, else to rest.
        c.AddTransition("Fire", "Aim", 0.05f, 1f, AnimatorCondition.Bool("Holding", true));
        c.AddTransition("Fire", "Idle", 0.1f, 1f, AnimatorCondition.Bool("Holding", false));
        c.AddTransition("Aim", "Shoot", 0f, null, AnimatorCondition.Bool("ClickPointerUp", true));
        c.AddTransition("Shoot", "Idle", 0.15f, 1f);
        foreach (string slash in (ReadOnlySpan<string>)["Fire1", "Fire2", "Fire3"]) c.AddTransition(slash, "Idle", 0.15f, 1f);
        c.AddTransition(null, style == WeaponReloadStyle.Magazine ? "Reload" : "ReloadDown", 0.1f, null, AnimatorCondition.Trigger("Reload"));
        c.AddTransition("Reload", "Idle", 0.1f, 1f);
        c.AddTransition(null, "ReloadUp", 0.05f, null, AnimatorCondition.Trigger("ReloadUp"));
        c.AddTransition("ReloadUp", "Idle", 0.1f, 1f);
        return c;
    }

    static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 3f, loop: true);
        var rest = new RigPose();
        rest.WriteTo(clip, 0f, AllBones);
        new RigPose().Set(Body, 0.8f, -0.8f, 1f).Move(Body, 0f, -0.004f, 0f).WriteTo(clip, 1.5f, AllBones);
        rest.WriteTo(clip, 3f, AllBones);
        return clip;
    }

    /// <summary>The sight on the centre of the view, held. The raise itself is the crossfade into it, so a
    /// return to the sights after a shot does not start again from the hip.</summary>
    static AnimationClip Aim()
    {
        var clip = new AnimationClip("Aim", 0.5f, loop: true);
        var aim = new RigPose().Move(Body, -0.153f, 0.085f, 0.03f);
        aim.WriteTo(clip, 0f, AllBones);
        aim.Copy().Set(Body, 0.3f, 0.2f, 0f).WriteTo(clip, 0.25f, AllBones);
        aim.WriteTo(clip, 0.5f, AllBones);
        return clip;
    }

    /// <summary>A recoil kick, added on the stance: back and up, the bolt cycling.</summary>
    static AnimationClip Kick(string name, float length, float back, float lift)
    {
        var clip = new AnimationClip(name, length);
        new RigPose().WriteTo(clip, 0f, AllBones);
        new RigPose().Set(Body, -lift, 0f, 0.6f).Move(Body, 0f, 0.004f, -back).Move(Bolt, 0f, 0f, -0.04f).WriteTo(clip, length * 0.22f, AllBones);
        new RigPose().Set(Body, -lift * 0.3f).Move(Body, 0f, 0f, -back * 0.3f).WriteTo(clip, length * 0.6f, AllBones);
        new RigPose().WriteTo(clip, length, AllBones);
        return clip;
    }

    /// <summary>A sideways sweep of the weapon across the view.</summary>
    static AnimationClip Slash(string name, float length, bool fromRight)
    {
        float s = fromRight ? 1f : -1f;
        var clip = new AnimationClip(name, length);
        new RigPose().WriteTo(clip, 0f, AllBones);
        new RigPose().Set(Body, -10f, 35f * s, 25f * s).Move(Body, 0.08f * s, 0.05f, -0.05f).WriteTo(clip, length * 0.25f, AllBones);
        new RigPose().Set(Body, 5f, -45f * s, -15f * s).Move(Body, -0.14f * s, -0.02f, 0.08f).WriteTo(clip, length * 0.6f, AllBones);
        new RigPose().WriteTo(clip, length, AllBones);
        return clip;
    }

    /// <summary>The finishing overhead chop.</summary>
    static AnimationClip Chop()
    {
        var clip = new AnimationClip("Fire3", 0.6f);
        new RigPose().WriteTo(clip, 0f, AllBones);
        new RigPose().Set(Body, -55f, 0f, 5f).Move(Body, -0.05f, 0.12f, -0.06f).WriteTo(clip, 0.2f, AllBones);
        new RigPose().Set(Body, 45f, 0f, -5f).Move(Body, -0.06f, -0.08f, 0.1f).WriteTo(clip, 0.38f, AllBones);
        new RigPose().WriteTo(clip, 0.6f, AllBones);
        return clip;
    }

    static RigPose Tilted() => new RigPose().Set(Body, 12f, -10f, 38f).Move(Body, -0.03f, -0.05f, 0f);

    /// <summary>A whole magazine: tilt, the old one drops, a new one goes in, the bolt is pulled.</summary>
    static AnimationClip MagazineReload()
    {
        var clip = new AnimationClip("Reload", 1.6f);
        new RigPose().WriteTo(clip, 0f, AllBones);
        Tilted().WriteTo(clip, 0.25f, AllBones);
        Tilted().Move(Magazine, 0f, -0.28f, 0f).Move(HandL, 0f, -0.14f, -0.1f).WriteTo(clip, 0.5f, AllBones);
        Tilted().Move(Magazine, 0f, -0.1f, 0f).Move(HandL, 0.02f, -0.12f, -0.12f).WriteTo(clip, 0.8f, AllBones);
        Tilted().Add(Body, -3f, 0f, 4f).Move(HandL, 0.01f, -0.07f, -0.14f).WriteTo(clip, 1.0f, AllBones);
        Tilted().Move(Bolt, 0f, 0f, -0.05f).Move(HandR, 0.02f, 0.05f, 0.1f).WriteTo(clip, 1.25f, AllBones);
        new RigPose().WriteTo(clip, 1.6f, AllBones);
        return clip;
    }

    static RigPose Lowered() => new RigPose().Set(Body, 22f, -8f, 30f).Move(Body, -0.02f, -0.07f, 0f);

    static AnimationClip Lower()
    {
        var clip = new AnimationClip("ReloadDown", 0.4f);
        new RigPose().WriteTo(clip, 0f, AllBones);
        Lowered().WriteTo(clip, 0.4f, AllBones);
        return clip;
    }

    /// <summary>One shell pushed up into the loading port; ends lowered for the next one.</summary>
    static AnimationClip InsertShell()
    {
        var clip = new AnimationClip("ReloadInsert", 0.35f);
        Lowered().WriteTo(clip, 0f, AllBones);
        Lowered().Move(HandL, 0f, -0.1f, -0.12f).WriteTo(clip, 0.12f, AllBones);
        Lowered().Add(Body, -2f).Move(HandL, 0f, -0.02f, -0.14f).WriteTo(clip, 0.24f, AllBones);
        Lowered().WriteTo(clip, 0.35f, AllBones);
        return clip;
    }

    static AnimationClip Raise()
    {
        var clip = new AnimationClip("ReloadUp", 0.45f);
        Lowered().WriteTo(clip, 0f, AllBones);
        new RigPose().Move(Bolt, 0f, 0f, -0.05f).WriteTo(clip, 0.3f, AllBones);
        new RigPose().WriteTo(clip, 0.45f, AllBones);
        return clip;
    }
}
