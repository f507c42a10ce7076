namespace Zorv.Engine.Scripting;

/// <summary>One action line of a script: its number in the file, the action name and its arguments.</summary>
public sealed class ScriptLine(int number, string text, string action, string[] arguments)
{
    public int Number { get; } = number;
    public string Text { get; } = text;
    public string Action { get; } = action;
    public string[] Arguments { get; } = arguments;

    /// <summary>The argument at an index, or a parse error naming this line.</summary>
    public string Argument(int index) =>
        index < Arguments.Length ? Arguments[index] : throw Error($"'{Action}' needs {index + 1} argument(s)");

    public float FloatArgument(int index)
    {
        string text = Argument(index);
        if (!float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw Error($"'{text}' is not a number");
        return value;
    }

    public int IntArgument(int index)
    {
        string text = Argument(index);
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            throw Error($"'{text}' is not a whole number");
        return value;
    }

    /// <summary>Checks the argument count when parsing.</summary>
    public void ExpectArguments(int min, int max)
    {
        if (Arguments.Length < min || Arguments.Length > max)
            throw Error(min == max ? $"'{Action}' takes {min} argument(s)" : $"'{Action}' takes {min} to {max} arguments");
    }

    public ScriptParseException Error(string message) => new($"script line {Number}: {message}: {Text}");

    /// <summary>A failure while running this line (exit code 3).</summary>
    public ScriptFailedException Failure(string message) => new($"script line {Number} ({Text}): {message}");

    public override string ToString() => $"{Number}: {Text}";
}
