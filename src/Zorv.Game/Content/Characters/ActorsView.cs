namespace Zorv.Game.Content.Characters;

/// <summary>Where the line-up scene looks from.</summary>
internal enum ActorsView
{
    FirstPerson,
    Character,
    Enemies,
    Rack,
}
