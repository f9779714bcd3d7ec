using System.Runtime.InteropServices;

namespace Petguard.Desktop.Rendering;

/// <summary>Reads the name of the renderer behind the window's OpenGL context (the context must be current).</summary>
public static unsafe class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name, or null when the system's OpenGL library or its answer is not there.</summary>
    public static string? Renderer()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out nint handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out nint export)) return null;
        var getString = (delegate* unmanaged<uint, byte*>)export;
        byte* name = getString(GlRenderer);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }
}
