using System.Runtime.InteropServices;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Reads the name of the renderer behind the window's OpenGL context and hands its queued work
/// over early (the context must be current for both).
/// </summary>
public static unsafe class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;

    private static delegate* unmanaged<void> flush;
    private static bool flushLookedUp;

    /// <summary>The renderer's name, or null when the system's OpenGL library or its answer is not there.</summary>
    public static string? Renderer()
    {
        if (Export("glGetString") is not { } export) return null;
        var getString = (delegate* unmanaged<uint, byte*>)export;
        byte* name = getString(GlRenderer);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    /// <summary>
    /// Tells the driver to start on the draws queued so far without waiting for them: a software
    /// renderer then fills the pixels of the first draws on its worker threads while this thread
    /// still hands it the rest, instead of filling them all at the swap. Nothing when the library
    /// has no such call.
    /// </summary>
    public static void Flush()
    {
        if (!flushLookedUp)
        {
            flushLookedUp = true;
            flush = Export("glFlush") is { } export ? (delegate* unmanaged<void>)export : null;
        }
        if (flush != null) flush();
    }

    private static nint? Export(string name)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out nint handle)) return null;
        return NativeLibrary.TryGetExport(handle, name, out nint export) ? export : null;
    }
}
