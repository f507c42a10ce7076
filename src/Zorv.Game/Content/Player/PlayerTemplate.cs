using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Player;

/// <summary>
/// Builds the player: a body capsule at the feet, the camera rig at eye height ("PlayerRoot/CameraRoot") and
/// beside it the weapon rig under the overlay camera ("PlayerRoot/WeaponRoot/WeaponCamera") holding one
/// inactive weapon object per weapon, and the four aim points enemy rockets and grenades fly to.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Player";
    public const string Tag = "Player";
    public const string CameraRootPath = "PlayerRoot/CameraRoot";
    public const string WeaponCameraPath = "PlayerRoot/WeaponRoot/WeaponCamera";
    public const float EyeHeight = 1.6f;
    /// <summary>The world camera's vertical field of view in degrees.</summary>
    public const float FieldOfView = 60f;

    /// <summary>Aim points around the stop: left and right of the view, above it, and low in front.</summary>
    static readonly Vector3[] FlyPoints = [new(-1.3f, 1.4f, 1.6f), new(1.3f, 1.4f, 1.6f), new(0f, 2.3f, 1.3f), new(0f, 0.7f, 1.8f)];

    public static GameObject Build(IReadOnlyList<WeaponSettings> weapons)
    {
        var player = new GameObject("Player") { Tag = Tag };
        var rig = player.AddComponent<PlayerRig>();
        var body = player.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Radius = 0.35f;
        body.Height = 1.8f;

        var root = new GameObject("PlayerRoot", player) { LocalPosition = new Vector3(0f, EyeHeight, 0f) };
        rig.playerRoot = root;
        rig.cameraRoot = new GameObject("CameraRoot", root);
        rig.walkingAnimations = new GameObject("WalkingAnimations", rig.cameraRoot);
        rig.cameraExplosionShake = new GameObject("CameraExplosionShake", rig.walkingAnimations);
        rig.cameraBreathEffect = new GameObject("CameraBreath", rig.cameraExplosionShake);
        rig.cameraPlayerDie = new GameObject("CameraPlayerDie", rig.cameraBreathEffect);
        var cameraObject = new GameObject("Main Camera", rig.cameraPlayerDie) { Tag = "MainCamera" };
        rig.mainCamera = cameraObject.AddComponent<Camera>();
        rig.mainCamera.FieldOfView = FieldOfView;
        rig.mainCamera.NearClip = 0.05f;
        rig.mainCamera.CullingMask = ~(1 << ActorLayers.Weapon);

        rig.weaponRoot = new GameObject("WeaponRoot", root);
        WeaponRootFollow.Attach(rig.weaponRoot, cameraObject);
        var weaponCameraObject = new GameObject("WeaponCamera", rig.weaponRoot);
        rig.weaponCamera = weaponCameraObject.AddComponent<Camera>();
        rig.weaponCamera.Depth = 1f;
        rig.weaponCamera.ClearMode = CameraClearMode.DepthOnly;
        rig.weaponCamera.CullingMask = 1 << ActorLayers.Weapon;
        rig.weaponCamera.FieldOfView = 58f;
        rig.weaponCamera.NearClip = 0.01f;
        rig.weaponCamera.FarClip = 5f;
        rig.weaponCamera.Shadows = false;
        rig.m_WeaponRotate = new GameObject("WeaponRotate", weaponCameraObject);
        rig.walkWeaponAnimation = new GameObject("WalkWeaponAnimation", rig.m_WeaponRotate);
        rig.weaponBreathEffect = new GameObject("WeaponBreath", rig.walkWeaponAnimation);
        rig.weaponPlayerDie = new GameObject("WeaponPlayerDie", rig.weaponBreathEffect);
        rig.weaponRecoil = new GameObject("WeaponRecoil", rig.weaponPlayerDie);
        foreach (var settings in weapons)
        {
            var weapon = HeldWeapon.Build(settings, rig.weaponRecoil);
            weapon.SetActive(false);
            if (weapon.GetComponent<ScopeSight>() is { } scope) scope.Eye = rig.mainCamera;
            rig.weaponList.Add(weapon.GetComponent<WeaponSetup>()!);
        }

        rig.RpgFlyPoints = new GameObject("RpgFlyPoints", player);
        for (int i = 0; i < FlyPoints.Length; i++)
            rig.m_FlyPoints.Add(new GameObject("FlyPoint" + i, rig.RpgFlyPoints) { LocalPosition = FlyPoints[i] });

        // The body is on the player layer; the weapons keep theirs so only the overlay camera draws them.
        player.Layer = ActorLayers.Player;
        SetLayerExceptWeapons(root, ActorLayers.Player);
        rig.RpgFlyPoints.SetLayerRecursively(ActorLayers.Player);
        return player;
    }

    static void SetLayerExceptWeapons(GameObject node, int layer)
    {
        if (node.Layer == ActorLayers.Weapon) return;
        node.Layer = layer;
        foreach (var child in node.Children) SetLayerExceptWeapons(child, layer);
    }
}
