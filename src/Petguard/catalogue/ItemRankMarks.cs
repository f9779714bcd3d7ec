namespace Petguard.Catalogue;

/// <summary>
/// Each rank's mark beside its colour, so the rank reads without telling colours apart: numerals
/// that also say the order, one for the plainest up to four for the rarest.
/// </summary>
public static class ItemRankMarks
{
    private static readonly string[] Marks = ["I", "II", "III", "IV"];

    public static string Of(ItemRankIDs rank) => (uint)rank < (uint)Marks.Length ? Marks[(int)rank] : "";
}
