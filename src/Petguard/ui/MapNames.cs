using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>Map identifiers as text, made once so browsing maps builds no strings.</summary>
internal static class MapNames
{
    private static readonly string[] names = BuildNames();

    public static string Of(MapIDs map) => (uint)map < (uint)names.Length ? names[(int)map] : map.ToString();

    private static string[] BuildNames()
    {
        var all = new string[(int)MapIDs.nIDs];
        for (int k = 0; k < all.Length; k++) all[k] = ((MapIDs)k).ToString();
        return all;
    }
}
