using Zorv.Game.Content.Effects;

namespace Zorv.Showcase.Effects;

/// <summary>One thing the effects scene shows: a pool name, how, where and facing which way.</summary>
internal readonly record struct ShowcaseEntry(string Name, ShowcaseKind Kind, Vector3 Position, Vector3 Euler, Vector3 To = default);
