using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// The buy menu's button: what is for sale and its price. While the coins do not cover the price it
/// reads red and a tag says so in words, and both follow the coins while the menu is up.
/// </summary>
public sealed class BuyButton : Component
{
    public Label? title;
    public Label? price;
    /// <summary>What can come out for the price, and how likely each is.</summary>
    public Label? detail;
    /// <summary>The "TOO DEAR" tag, shown while the coins do not cover the price.</summary>
    public SceneObject? tooDear;

    private int shownPrice;

    public void SetTitle(string input) => title?.SetText(input);

    public void SetDetail(string input) => detail?.SetText(input);

    public void SetPrice(int input)
    {
        shownPrice = input;
        price?.SetText(NumberText.Of(input));
        ShowAffordability();
    }

    // Coins picked up while standing at the stand change what the menu should say.
    protected override void OnFrame() => ShowAffordability();

    private void ShowAffordability()
    {
        bool dear = (ShopManager.i?.currentCoins ?? 0) < shownPrice;
        if (price != null) price.color = dear ? ShopEntry.Unaffordable : ShopEntry.Affordable;
        if (tooDear != null && tooDear.ActiveSelf != dear) tooDear.SetActive(dear);
    }
}
