using System.Runtime.InteropServices;

namespace Zorv.Engine.Rendering;

/// <summary>
/// Entry points of the system OpenGL library for the few calls the drawing library does not offer (a
/// depth-only clear, a depth texture's compare mode). An entry that cannot be found answers zero.
/// </summary>
internal static class GlNative
{
    static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static nint Export(string name)
    {
        foreach (string library in LibraryNames)
            if (NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, name, out nint export))
                return export;
        return 0;
    }
}
