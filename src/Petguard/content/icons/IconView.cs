namespace Petguard.Content.Icons;

/// <summary>Where an icon's camera stands relative to the model.</summary>
public enum IconView
{
    /// <summary>From the front right and a little above: characters, pets and pick-ups.</summary>
    ThreeQuarter,

    /// <summary>From the left side, the model's +z pointing right: hand-held weapons.</summary>
    Side,

    /// <summary>From high above, a little toward the front: arenas.</summary>
    TopDown,
}
