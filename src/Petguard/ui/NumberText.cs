using System.Globalization;

namespace Petguard.Ui;

/// <summary>
/// Whole numbers as text, made once at start-up, so labels that change every frame (damage,
/// countdowns, wave numbers) never build a string in play. Numbers past the table are formatted
/// on the spot.
/// </summary>
public static class NumberText
{
    public const int Cached = 2000;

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
