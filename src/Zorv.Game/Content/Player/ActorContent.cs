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
        resources.RegisterTemplate(PlayerTemplate.Path, () => PlayerTemplate.Build(weapons));
        WeaponTemplates.Register(resources, weapons);
        EnemyTemplates.Register(resources);
        DisplayCharacter.Register(resources, weapons);
    }
}
