namespace Zorv.Game.Content.Player;

/// <summary>
/// Keeps the weapon rig pitched with the view: the head's look turns the camera itself, and the weapon
/// camera sits beside it under "WeaponRoot", so the root takes the camera's own rotation after every look
/// update (shakes and breathing stay the camera's alone).
/// </summary>
public sealed class WeaponRootFollow : Component
{
    GameObject _camera = null!;

    public static WeaponRootFollow Attach(GameObject weaponRoot, GameObject camera)
    {
        var follow = weaponRoot.AddComponent<WeaponRootFollow>();
        follow._camera = camera;
        return follow;
    }

    protected override void LateUpdate() => GameObject.LocalRotation = _camera.LocalRotation;
}
