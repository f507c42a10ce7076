namespace Zorv.Game.Progress;

/// <summary>Armour exists as a kind of equipment; the game creates none.</summary>
public sealed class Armor(int id, int initQuality) : EquipmentBase(id, initQuality)
{
}
