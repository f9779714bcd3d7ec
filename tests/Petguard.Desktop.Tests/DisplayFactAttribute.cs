using System.Runtime.CompilerServices;

namespace Petguard.Desktop.Tests;

/// <summary>
/// A fact that needs a display; skipped where there is none. The skip's reason is shown only at a
/// higher verbosity, so the test's name itself says how to include it in a plain <c>dotnet test</c>.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string HowToInclude = "xvfb-run -a dotnet test";

    public DisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (!DisplayProbe.DisplayNamed())
        {
            Skip = $"No display here (DISPLAY is not set), so the window tests are skipped; include them with: {HowToInclude}";
            DisplayName = $"{test} (needs a display; include it with: {HowToInclude})";
        }
    }
}
