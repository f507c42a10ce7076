using Zorv.Game.Content.Characters;

namespace Zorv.Showcase.Actors;

/// <summary>Where the line-up scene looks from.</summary>
internal enum ActorsView
{
    FirstPerson,
    Character,
    Enemies,
    Rack,
}
