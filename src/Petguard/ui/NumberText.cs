using System.Globalization;

namespace Petguard.Ui;

/// <summary>
/// Whole numbers as text, made once at start-up, so labels that change in play (damage,
/// countdowns, wave numbers, coins, prices, cookies) never build a string. Numbers past the table
/// are formatted on the spot.
/// </summary>
public static class NumberText
{
    /// <summary>Covers every coin count a game reaches in practice.</summary>
    public const int Cached = 10000;

    private static readonly string[] texts = Build();

    public static string Of(int value)
        => (uint)value < Cached ? texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var all = new string[Cached];
        for (int k = 0; k < all.Length; k++) all[k] = k.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
