/*
 * Turns the settings and nodes held by a built player's PlayerRig into the components that run in
 * battle. Attach is the last step of the player template's factory, after PlayerTemplate has
 * filled the rig and the movement kit is on. It arms the weapons in turn, collects them in one
 * RoleComponent, then adds the camera effects and that role to the player. Numbers are copied
 * once, so changing the rig afterwards does not reach these components, while nodes and cameras
 * are shared references.
 */
using Zorv.Game.Battle.Camera;
using Zorv.Game.Battle.Player;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Player;

/// <summary>
/// Gives the battle's player its behaviour from the template's settings: every weapon object fires and
/// animates as its weapon kind says, the camera rig's nodes move with the shots, and the body takes damage.
/// </summary>
public static class PlayerArms
{
    /// <summary>After the movement, so the camera effects and the weapons find the player's ride.</summary>
    public static GameObject Attach(GameObject player)
    {
        // The rig supplies every setting used below, so a player built without one stops here with
        // its name in the error.
        var rig = player.GetComponent<PlayerRig>() ?? throw new InvalidOperationException($"{player.Name} has no player rig");
        var role = new RoleComponent { HP = rig.HP, RoleAttack = rig.RoleAttack, mainCamera = rig.mainCamera };
        // Keeps the order of the rig's list, so an index means the same weapon in both lists.
        foreach (var setup in rig.weaponList) role.weaponList.Add(Arm(setup, rig));
        player.AddComponent(Camera(rig));
        player.AddComponent(role);
        return player;
    }

    /// <summary>
    /// Builds one weapon's firing and animation components on its own object, and returns the
    /// firing one for the role's list. Numbers come from the setup's settings, nodes from the setup
    /// itself.
    /// </summary>
    static WeaponBehaviour Arm(WeaponSetup setup, PlayerRig rig)
    {
        var fire = setup.Settings.Fire;
        var feel = setup.Settings.Feel;
        // The skin component is optional; without it ShowSkin stays null, otherwise it is bound to
        // this weapon's own SetSkin.
        var skin = setup.GetComponent<WeaponSkin>();
        // A null tempSpecialWeapon path skips the load; any other path is loaded at once, so an
        // engine must be current whenever a player is built.
        var weapon = new WeaponBehaviour
        {
            fireMode = fire.fireMode,
            cullingMask = fire.cullingMask,
            cameraTriggerMask = fire.cameraTriggerMask,
            cameraCheckCanShot = fire.cameraCheckCanShot,
            range = fire.range,
            reloadWaitTime = fire.reloadWaitTime,
            pelletCount = fire.pelletCount,
            burstCount = fire.burstCount,
            spread = fire.spread,
            aimPosition = feel.aimPosition,
            aimRotation = feel.aimRotation,
            recoil = feel.recoil,
            recoilIntensity = feel.recoilIntensity,
            recoilAmountAiming = feel.recoilAmountAiming,
            limitUpwardsRecoil = feel.limitUpwardsRecoil,
            maxUpwardsRecoil = feel.maxUpwardsRecoil,
            minSidewaysRecoil = feel.minSidewaysRecoil,
            maxSidewaysRecoil = feel.maxSidewaysRecoil,
            weaponKickBack = feel.weaponKickBack,
            weaponKick = feel.weaponKick,
            recoilTimer = feel.recoilTimer,
            muzzle = setup.muzzle,
            shellTransform = setup.shellTransform,
            m_LineStartPos = setup.m_LineStartPos,
            delayToInstantiate = feel.delayToInstantiate,
            shootEffectName = feel.shootEffectName,
            withoutRedLine = feel.withoutRedLine,
            tempSpecialWeapon = feel.tempSpecialWeapon is { } path ? GameEngine.Current.Resources.Load<Template>(path) : null,
            ShowSkin = skin is null ? null : skin.SetSkin,
        };
        // Walking and crouching speeds come from the rig, so all weapons share them; the rest is
        // per weapon.
        setup.GameObject.AddComponent(new WeaponsAnimations
        {
            weapon = weapon,
            weaponAnimator = setup.weaponAnimator,
            moveAnimations = setup.moveAnimations,
            hidePos = feel.hidePos,
            hideAngle = feel.hideAngle,
            animSpeed = feel.animSpeed,
            animScale = feel.animScale,
            runningPos = feel.runningPos,
            runningRot = feel.runningRot,
            weaponFireAudio = feel.weaponFireAudio,
            weaponAim = feel.weaponAim,
            weaponReloadAudi = feel.weaponReloadAudi,
            weaponReloadInt = feel.weaponReloadInt,
            walkingSpeed = rig.walkingSpeed,
            crouchSpeed = rig.crouchSpeed,
        });
        // Must be the instance the animations and the role's list hold, or they would follow a
        // weapon that never fires.
        setup.GameObject.AddComponent(weapon);
        return weapon;
    }

    /// <summary>
    /// Hands over the rig's chain nodes, which start null and are set only by PlayerTemplate.Build.
    /// </summary>
    static CameraAnimations Camera(PlayerRig rig) => new()
    {
        playerRoot = rig.playerRoot,
        weaponRecoil = rig.weaponRecoil,
        cameraExplosionShake = rig.cameraExplosionShake,
        m_WeaponRotate = rig.m_WeaponRotate,
        walkingAnimations = rig.walkingAnimations,
        walkWeaponAnimation = rig.walkWeaponAnimation,
        cameraBreathEffect = rig.cameraBreathEffect,
        weaponBreathEffect = rig.weaponBreathEffect,
        cameraPlayerDie = rig.cameraPlayerDie,
        weaponPlayerDie = rig.weaponPlayerDie,
        mainCamera = rig.mainCamera,
        cameraDiePos = rig.cameraDiePos,
        cameraDieRot = rig.cameraDieRot,
        weaponDiePos = rig.weaponDiePos,
        weaponDieRot = rig.weaponDieRot,
        breathEffect = rig.breathEffect,
        breathSpeed = rig.breathSpeed,
    };
}
