using Zorv.Game.Battle.Camera;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Content.Player;

namespace Zorv.Game.Battle.Player;

/// <summary>Gives a player object its battle behaviour: every weapon object fires and animates, the camera rig moves, the body takes damage.</summary>
public static class PlayerArms
{
    /// <summary>After the movement, so the camera effects and the weapons find the player's ride.</summary>
    public static GameObject Attach(GameObject player)
    {
        var rig = player.GetComponent<PlayerRig>() ?? throw new InvalidOperationException($"{player.Name} has no player rig");
        foreach (var weapon in rig.weaponList)
        {
            weapon.GameObject.AddComponent<WeaponsAnimations>();
            weapon.GameObject.AddComponent<WeaponBehaviour>();
        }
        player.AddComponent<CameraAnimations>();
        player.AddComponent<RoleComponent>();
        return player;
    }
}
