namespace Petguard.Desktop.Tests;

/// <summary>A fact that needs a display; skipped with a message where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.DisplayNamed())
        {
            Skip = "No display here (DISPLAY is not set); run under xvfb-run -a to include the window smoke test.";
        }
    }
}
