namespace Petguard.Catalogue;

/// <summary>The tips the in-game tip line draws from.</summary>
public sealed class RandomTipDatabank
{
    public string[] tips = [];
}
