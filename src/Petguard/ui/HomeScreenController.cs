using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>The home window's buttons: survival, campaign, settings, about and the pet shop.</summary>
public sealed class HomeScreenController : Component
{
    public void StartSurvival()
    {
        if (LevelManager.i is { } levels) levels.SetLevel(levels.levelDB?.survivalLevelConfig);
        UIManager.i?.SetWindow(UIWindowIDs.SurvivalScreen);
    }

    public void StartLevelSelection() => UIManager.i?.SetWindow(UIWindowIDs.CampaignScreen);

    public void OpenUpSettings() => UIManager.i?.SetWindow(UIWindowIDs.Settings);

    public void OpenUpAboutPage() => UIManager.i?.SetWindow(UIWindowIDs.About);

    public void PetShop() => UIManager.i?.SetWindow(UIWindowIDs.PetCustomizer);
}
