using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Player;

/// <summary>Registers the player, every weapon, the seven enemies and the menu's display characters.</summary>
public static class ActorContent
{
    public static void Register(ResourceRegistry resources, WeaponData weaponData)
    {
        ActorLayers.Define();
        var weapons = WeaponTemplates.Read(weaponData);
        resources.RegisterTemplate(PlayerTemplate.Path, () => PlayerArms.Attach(Riding(PlayerTemplate.Build(weapons))));
        WeaponTemplates.Register(resources, weapons);
        EnemyTemplates.Register(resources);
        DisplayCharacter.Register(resources, weapons);
    }

    /// <summary>The battle's player rides its path and looks where the drags turn it.</summary>
    static GameObject Riding(GameObject player)
    {
        var rig = player.GetComponent<PlayerRig>()!;
        Battle.Movement.PlayerKit.Attach(player, rig.mainCamera, rig.RpgFlyPoints, rig.m_FlyPoints, rig.m_Speed, rig.m_UpdateMethod);
        return player;
    }
}
