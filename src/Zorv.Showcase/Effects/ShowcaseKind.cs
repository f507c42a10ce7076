using Zorv.Game.Content.Effects;

namespace Zorv.Showcase.Effects;

/// <summary>How the effects scene shows one entry.</summary>
internal enum ShowcaseKind
{
    /// <summary>Played where it is placed.</summary>
    Play,
    /// <summary>Played again and again, like a gun on automatic.</summary>
    Repeat,
    /// <summary>Flown across the stage.</summary>
    Fly,
    /// <summary>Lobbed along an arc.</summary>
    Lob,
    /// <summary>Dropped and left to the physics.</summary>
    Drop,
    /// <summary>An interface object placed on the scene's canvas.</summary>
    Interface,
    /// <summary>A damage number rising over the stage.</summary>
    Number,
    /// <summary>A prop event: the glass breaks, the barrel blows, the door opens.</summary>
    Prop,
}
