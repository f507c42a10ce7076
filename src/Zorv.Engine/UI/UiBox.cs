using Raylib_cs;

namespace Zorv.Engine.UI;

/// <summary>A rectangle on the window: centre and size in pixels (y down), rotation in degrees clockwise.</summary>
internal readonly record struct UiBox(Vector2 Center, Vector2 Size, float Rotation)
{
    public Rectangle Dest => new(Center.X, Center.Y, Size.X, Size.Y);
}
