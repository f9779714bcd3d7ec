using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The about window: only the way back home.</summary>
public sealed class AboutScreen : Component
{
    public void GoHome() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);
}
