namespace Petguard.Engine.Rendering;

/// <summary>The outline a figure's parts get when the high-contrast look is on.</summary>
public enum OutlineGroup : byte
{
    None = 0,
    /// <summary>The hero and the pet.</summary>
    Friend = 1,
    Foe = 2,
}
