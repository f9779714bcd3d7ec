using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>
/// A run that cannot go on says why in a small window of its own (the line is on standard error
/// too), until a key, a click, the window's close button or the run's frames end it.
/// </summary>
internal static class RefusalWindow
{
    private const int FontSize = 22;

    public static void Show(string message, string hint, int? frames)
    {
        DisplayProbe display = DisplayProbe.Run();
        if (display.Problem != null)
        {
            display.Dispose();
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 160, "Petguard");
        display.Dispose();
        if (!Raylib.IsWindowReady()) return;
        WindowFiles.KeepToTheGame();
        int width = Math.Clamp(Math.Max(Raylib.MeasureText(message, FontSize), Raylib.MeasureText(hint, FontSize)) + 80, 640, 1800);
        Raylib.SetWindowSize(width, 160);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        try
        {
            for (long n = 0; !Raylib.WindowShouldClose(); n++)
            {
                if (frames is int last && n >= last) break;
                if (n > 0 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(28, 24, 40, 255));
                Raylib.DrawText(message, 40, 44, FontSize, new Color(255, 214, 102, 255));
                Raylib.DrawText(hint, 40, 92, FontSize, new Color(240, 232, 220, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
