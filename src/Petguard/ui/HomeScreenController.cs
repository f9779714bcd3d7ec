using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>The home window: its buttons (survival, campaign, the pet shop, records, settings, about) and the cookie count.</summary>
public sealed class HomeScreenController : Component
{
    /// <summary>The cookies the player holds, brought up to date each time home is shown.</summary>
    public Label? cookies;

    protected override void OnEnable()
    {
        if (ShopManager.i is { } shop) cookies?.SetText(NumberText.Of(shop.currentCookies));
    }

    public void StartSurvival()
    {
        if (LevelManager.i is { } levels) levels.SetLevel(levels.levelDB?.survivalLevelConfig);
        UIManager.i?.SetWindow(UIWindowIDs.SurvivalScreen);
    }

    public void StartLevelSelection() => UIManager.i?.SetWindow(UIWindowIDs.CampaignScreen);

    public void OpenUpSettings() => UIManager.i?.SetWindow(UIWindowIDs.Settings);

    public void OpenUpAboutPage() => UIManager.i?.SetWindow(UIWindowIDs.About);

    public void PetShop() => UIManager.i?.SetWindow(UIWindowIDs.PetCustomizer);

    public void OpenRecords() => UIManager.i?.SetWindow(UIWindowIDs.Records);
}
