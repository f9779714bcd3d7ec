namespace Petguard.Presentation;

/// <summary>How a shown video ended.</summary>
public enum AdShowResult
{
    Finished = 0,
    Skipped = 1,
    Failed = 2,
}
