using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The campaign window; its level grid is the <see cref="LevelSelectionMenu"/> inside it.</summary>
public sealed class CampaignScreen : Component
{
    public void GoHome() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);
}
