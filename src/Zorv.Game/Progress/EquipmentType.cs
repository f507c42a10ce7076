/*
 * Numbers the two kinds of equipment, with weapons as zero.
 */
namespace Zorv.Game.Progress;

public enum EquipmentType
{
    Weapon = 0,
    Armor = 1,
}
