namespace Petguard.Catalogue;

/// <summary>The tips the tip lines draw from, each with the moment it fits.</summary>
public sealed class RandomTipDatabank
{
    public string[] tips = [];

    /// <summary>Side by side with <see cref="tips"/>; a tip without an entry fits any moment.</summary>
    public TipMoment[] moments = [];

    public TipMoment MomentOf(int k) => (uint)k < (uint)moments.Length ? moments[k] : TipMoment.Any;
}
