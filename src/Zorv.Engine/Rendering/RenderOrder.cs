namespace Zorv.Engine.Rendering;

/// <summary>Where each kind of pass sits in the picture.</summary>
public static class RenderOrder
{
    public const int World = 0;
    public const int Overlay3D = 100;
    public const int Interface = 200;
    public const int Diagnostics = 300;
}
