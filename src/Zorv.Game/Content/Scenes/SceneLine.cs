using System.Globalization;
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The words of one scene-file line and typed access to them. A word that does not parse reports an error
/// naming file, line and word, and marks the line as failed so the reader skips it.
/// </summary>
sealed class SceneLine(string fileName, ICollection<string> errors)
{
    string[] _words = [];

    public int Number { get; private set; }
    public bool Failed { get; private set; }
    public int Count => _words.Length;
    public string Keyword => _words[0];

    public void Reset(int number, string[] words)
    {
        Number = number;
        _words = words;
        Failed = false;
    }

    public void Error(string message)
    {
        errors.Add($"{fileName}, line {Number}: {message}");
        Failed = true;
    }

    /// <summary>Checks the number of words after the keyword; the usage is quoted in the error.</summary>
    public bool Expect(int min, int max, string usage)
    {
        int given = _words.Length - 1;
        if (given >= min && given <= max) return true;
        Error($"'{Keyword}' takes {usage}, found {given} value{(given == 1 ? "" : "s")}");
        return false;
    }

    public string Word(int index) => index < _words.Length ? _words[index] : "";

    /// <summary>A finite number that must lie in its range; every number of the format has one.</summary>
    public float Float(int index, string what, SceneRange range)
    {
        if (!float.TryParse(Word(index), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            Error($"{what} '{Word(index)}' is not a number");
            return 0f;
        }
        if (!range.Holds(value)) Error($"{what} {Word(index)} is outside {range}");
        return value;
    }

    /// <summary>An optional trailing number, or the fallback when the line stops before it.</summary>
    public float OptionalFloat(int index, string what, SceneRange range, float fallback) =>
        index < _words.Length ? Float(index, what, range) : fallback;

    public int Index(int index, string what)
    {
        if (int.TryParse(Word(index), NumberStyles.None, CultureInfo.InvariantCulture, out int value)) return value;
        Error($"{what} '{Word(index)}' is not a whole number of 0 or more");
        return 0;
    }

    /// <summary>x y z of a place in the scene, each a coordinate.</summary>
    public Vector3 Position(int index) =>
        new(Float(index, "position x", SceneRanges.Coordinate), Float(index + 1, "position y", SceneRanges.Coordinate),
            Float(index + 2, "position z", SceneRanges.Coordinate));

    /// <summary>Width, height and depth, each a size.</summary>
    public Vector3 Size(int index) =>
        new(Float(index, "width", SceneRanges.Size), Float(index + 1, "height", SceneRanges.Size), Float(index + 2, "depth", SceneRanges.Size));

    /// <summary>An opaque colour written "#RRGGBB".</summary>
    public Rgba Color(int index, string what)
    {
        string word = Word(index);
        if (word.Length == 7 && word[0] == '#' && uint.TryParse(word.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return Rgba.Hex(word);
        Error($"{what} '{word}' is not a colour like #8FA7BF");
        return default;
    }
}
