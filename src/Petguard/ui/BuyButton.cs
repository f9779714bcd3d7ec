using System.Globalization;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.UI;

/// <summary>The buy menu's button: what is for sale and its price.</summary>
public sealed class BuyButton : Component
{
    public Label? title;
    public Label? price;

    public void SetTitle(string input) => title?.SetText(input);

    public void SetPrice(int input) => price?.SetText(input.ToString(CultureInfo.InvariantCulture));
}
