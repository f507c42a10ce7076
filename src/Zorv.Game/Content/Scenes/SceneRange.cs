using System.Globalization;

namespace Zorv.Game.Content.Scenes;

/// <summary>The closed range a number of a scene file must lie in; NaN lies in none.</summary>
public readonly record struct SceneRange(float Min, float Max, string Unit)
{
    public bool Holds(float value) => value >= Min && value <= Max;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}{Unit}");
}
