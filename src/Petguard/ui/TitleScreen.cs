using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The title window: any press goes on to the home screen.</summary>
public sealed class TitleScreen : Component
{
    public void Close() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);
}
