using System.Globalization;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The result screens' running cookie count: one cookie per frame up to what is held, never down.</summary>
internal static class CookieCountUp
{
    public static void Step(ref int nCookies, Label? currentDogCookies)
    {
        if (ShopManager.i is not { } shop) return;
        if (nCookies < shop.currentCookies) nCookies++;
        currentDogCookies?.SetText(NumberText.Of(nCookies));
    }

    /// <summary>"+" followed by the amount.</summary>
    public static string Reward(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
