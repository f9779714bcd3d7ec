using Petguard.Core;
using Petguard.Engine.Rendering;

namespace Petguard.Presentation;

/// <summary>
/// The colours that tell sides and dangers apart, in the game's own look or, when the player asks
/// for the colour-blind palette, in hues that stay apart for every kind of colour sight (blue
/// against orange and yellow, never red against green or orange).
/// </summary>
public static class SafePalette
{
    private static bool Safe => GameSettings.Current.colourBlindPalette;

    /// <summary>The throw's landing ring: within reach, and held at the reach's end.</summary>
    public static Color ThrowInReach(Color own) => Safe ? new Color(0.35f, 0.7f, 0.95f) : own;
    public static Color ThrowAtReach(Color own) => Safe ? new Color(0.95f, 0.6f, 0f) : own;

    /// <summary>The numbers over figures hurt: the pet's and the hero's (an enemy's stay cream, heavy blows yellow).</summary>
    public static Color PetHurt(Color own) => Safe ? new Color(0.4f, 0.75f, 1f) : own;
    public static Color HeroHurt(Color own) => Safe ? new Color(0.95f, 0.45f, 0f) : own;
}
