namespace Zorv.Game.Content.Player;

/// <summary>
/// Keeps the weapon rig pitched with the view: the head's look turns the camera itself, and the weapon
/// camera sits beside it under "WeaponRoot", so the root takes the camera's own rotation once every look
/// component has run its after-update (shakes and breathing stay the camera's alone). Following after all of
/// them, whatever their order, the weapon never trails the view by a frame.
/// </summary>
public sealed class WeaponRootFollow : Component
{
    GameObject _camera = null!;
    Action? _follow;

    public static WeaponRootFollow Attach(GameObject weaponRoot, GameObject camera)
    {
        var follow = weaponRoot.AddComponent<WeaponRootFollow>();
        follow._camera = camera;
        return follow;
    }

    protected override void OnEnable() => Engine.LateUpdatesDone += _follow ??= Follow;

    protected override void OnDisable() => Engine.LateUpdatesDone -= _follow;

    void Follow() => GameObject.LocalRotation = _camera.LocalRotation;
}
