namespace Petguard.Ui;

/// <summary>How the game names a stock of throwables it is about to swap for another kind.</summary>
public static class SwapWording
{
    /// <summary>"SWAP YOUR 3 GRENADES FOR A MINE?", "SWAP YOUR MINE FOR A GRENADE?".</summary>
    public static string Question(string heldName, int heldCount, string newName)
        => $"SWAP YOUR {Counted(heldName, heldCount)} FOR {WithArticle(newName)}?";

    /// <summary>"80 COINS. YOU LOSE YOUR 3 GRENADES."</summary>
    public static string Cost(int price, string heldName, int heldCount)
        => $"{NumberText.Of(price)} COINS. YOU LOSE YOUR {Counted(heldName, heldCount)}.";

    /// <summary>"MINE" for one, "3 MINES" for more.</summary>
    public static string Counted(string name, int count) => count == 1 ? name : $"{count} {Plural(name)}";

    public static string WithArticle(string name)
        => name.Length > 0 && "AEIOU".Contains(char.ToUpperInvariant(name[0]), StringComparison.Ordinal) ? $"AN {name}" : $"A {name}";

    private static string Plural(string name)
        => name.EndsWith('S') || name.EndsWith('X') || name.EndsWith("SH", StringComparison.Ordinal) || name.EndsWith("CH", StringComparison.Ordinal) ? name + "ES" : name + "S";
}
