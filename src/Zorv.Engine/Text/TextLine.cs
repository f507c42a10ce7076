namespace Zorv.Engine.Text;

/// <summary>One laid-out line: characters [Start, End) of the styled text, its width and height in pixels.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height, float MaxSize);
