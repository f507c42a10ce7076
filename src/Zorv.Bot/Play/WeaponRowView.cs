namespace Zorv.Bot.Play;

/// <summary>A row of the weapon list as it shows: the weapon's name, whether it is owned and carried, its
/// combat power, and the picture to tap to choose it.</summary>
internal sealed record WeaponRowView(string Name, bool Owned, bool Equipped, decimal Power, GameObject Picture);
