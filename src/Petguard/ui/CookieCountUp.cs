using System.Globalization;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The result screens' running cookie count: one cookie per frame up to what is held, never down.</summary>
internal static class CookieCountUp
{
    /// <summary>Cached digits for counts up to this, so the climb builds no strings.</summary>
    private const int CachedDigits = 4096;
    private static readonly string?[] digits = new string?[CachedDigits];

    public static void Step(ref int nCookies, Label? currentDogCookies)
    {
        if (ShopManager.i is not { } shop) return;
        if (nCookies < shop.currentCookies) nCookies++;
        currentDogCookies?.SetText(Digits(nCookies));
    }

    public static string Digits(int n)
    {
        if ((uint)n >= CachedDigits) return n.ToString(CultureInfo.InvariantCulture);
        return digits[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+" followed by the amount.</summary>
    public static string Reward(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
