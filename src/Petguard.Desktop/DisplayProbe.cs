using System.Runtime.InteropServices;

namespace Petguard.Desktop;

/// <summary>
/// Tells, before the window library is asked, whether there is a display to open a window on:
/// that library reports a display it cannot open and then crashes, so the game asks first. The
/// probe's connection to the X server stays open until the window is up: an X server resets when
/// its last client leaves, and a window opened during that reset gets no working graphics.
/// </summary>
public sealed class DisplayProbe : IDisposable
{
    private IntPtr connection;

    private DisplayProbe(string? problem, IntPtr connection)
    {
        Problem = problem;
        this.connection = connection;
    }

    /// <summary>Why no window can be opened here, in one line; absent when one can, or when only the window library can tell.</summary>
    public string? Problem { get; }

    /// <summary>Whether a display is named at all; cheap, and opens nothing.</summary>
    public static bool DisplayNamed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public static DisplayProbe Run()
    {
        if (!DisplayNamed())
        {
            return new("no display to open a window on; on a machine without one, run it as: xvfb-run -a dotnet run --project src/Petguard.Desktop", IntPtr.Zero);
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display) || wayland) return new(null, IntPtr.Zero);
        try
        {
            // The protocol library's own connection keeps no state that the window library's
            // later use of Xlib could trip over.
            IntPtr opened = XcbConnect(IntPtr.Zero, IntPtr.Zero);
            if (XcbConnectionHasError(opened) == 0) return new(null, opened);
            XcbDisconnect(opened);
            return new($"the display '{display}' cannot be opened (is its X server running, and may this user use it?); without one, run it under xvfb-run -a", IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library only the window library can tell.
            return new(null, IntPtr.Zero);
        }
    }

    /// <summary>Lets go of the X server; call once the window is open (or will not be).</summary>
    public void Dispose()
    {
        if (connection != IntPtr.Zero) XcbDisconnect(connection);
        connection = IntPtr.Zero;
    }

    [DllImport("libxcb.so.1", EntryPoint = "xcb_connect")]
    private static extern IntPtr XcbConnect(IntPtr displayName, IntPtr screen);

    [DllImport("libxcb.so.1", EntryPoint = "xcb_connection_has_error")]
    private static extern int XcbConnectionHasError(IntPtr connection);

    [DllImport("libxcb.so.1", EntryPoint = "xcb_disconnect")]
    private static extern void XcbDisconnect(IntPtr connection);
}
