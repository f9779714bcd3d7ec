using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The buy menu's button: what is for sale and its price.</summary>
public sealed class BuyButton : Component
{
    public Label? title;
    public Label? price;
    /// <summary>What can come out for the price, and how likely each is.</summary>
    public Label? detail;

    public void SetTitle(string input) => title?.SetText(input);

    public void SetDetail(string input) => detail?.SetText(input);

    public void SetPrice(int input) => price?.SetText(NumberText.Of(input));

    /// <summary>Prices read white while the coins cover them and red while they do not.</summary>
    public void SetAffordable(bool affordable)
    {
        if (price != null) price.color = affordable ? new Color(1, 1, 1, 1) : new Color(1, 0, 0, 1);
    }
}
