using Petguard.Core;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>
/// Keeps the window as the settings say: fullscreen or windowed, the window's size and vsync,
/// applied when the settings change. Anti-aliasing is chosen when the window opens, so it counts
/// from the next start. F11 switches fullscreen through here, so the choice is kept.
/// </summary>
public sealed class WindowSettings(bool benchmark, GameSettings opened)
{
    private int appliedRevision = opened.Revision;
    private GameSettings applied = opened;
    private bool vsync = opened.vsync && !benchmark;
    private (int width, int height) size = (opened.windowWidth, opened.windowHeight);

    public void ToggleFullscreen()
    {
        GameSettings s = GameSettings.Current;
        s.fullscreen = !Raylib.IsWindowFullscreen();
        s.Changed();
        SettingsFile.SaveCurrent();
    }

    public void Apply()
    {
        GameSettings s = GameSettings.Current;
        if (ReferenceEquals(s, applied) && s.Revision == appliedRevision) return;
        applied = s;
        appliedRevision = s.Revision;
        if (s.fullscreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (!s.fullscreen && (s.windowWidth, s.windowHeight) != size)
        {
            size = (s.windowWidth, s.windowHeight);
            Raylib.SetWindowSize(s.windowWidth, s.windowHeight);
        }
        bool wantVsync = s.vsync && !benchmark;
        if (wantVsync != vsync)
        {
            vsync = wantVsync;
            if (wantVsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
