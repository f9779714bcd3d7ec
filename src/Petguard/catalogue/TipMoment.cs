namespace Petguard.Catalogue;

/// <summary>When a tip makes sense: at any time, only in a break between waves, or only in one mode.</summary>
public enum TipMoment
{
    Any = 0,
    Break = 1,
    Survival = 2,
    Campaign = 3,
}
