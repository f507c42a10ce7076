namespace Zorv.Engine.Rendering;

/// <summary>
/// Clears only the depth buffer, which the drawing library offers no call for. The system OpenGL library is
/// asked for glClear directly; where it cannot be found the overlay simply draws without the clear.
/// </summary>
internal static unsafe class GlDepth
{
    const uint DepthBufferBit = 0x00000100;
    static delegate* unmanaged<uint, void> _clear;
    static bool _looked;

    public static bool Clear()
    {
        if (!_looked)
        {
            _looked = true;
            _clear = (delegate* unmanaged<uint, void>)GlNative.Export("glClear");
            if (_clear == null) Log.Warning("glClear was not found: the weapon overlay is drawn without clearing depth");
        }
        if (_clear == null) return false;
        _clear(DepthBufferBit);
        return true;
    }
}
