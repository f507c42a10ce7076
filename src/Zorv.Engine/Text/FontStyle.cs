namespace Zorv.Engine.Text;

/// <summary>The weight a text is set in.</summary>
public enum FontStyle
{
    Regular,
    Bold,
}
