using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>
/// Everything kept between launches. The field order is the member order of the save file.
/// A new record holds the first-launch defaults.
/// </summary>
public sealed class SaveState
{
    /// <summary>Best survival score per map, indexed by <see cref="MapIDs"/>; 0 = none yet.</summary>
    public int[] hiScores = new int[(int)MapIDs.nIDs];
    public int nCookies;
    public PetIDs lastPet = PetIDs.Howard;
    /// <summary>Owned pets, indexed by <see cref="PetIDs"/>; absent until a manager stores it.</summary>
    public bool[]? unlockedPets;
    public MapIDs lastMap = MapIDs.Playgrounds;
    /// <summary>Playable campaign levels by index; absent until a manager stores it.</summary>
    public bool[]? unlockedLevels;
    public bool postProcessing;
    public bool soundActive = true;
    public bool sticksActive = true;
    /// <summary>30, 60, or -1 for the platform's default rate.</summary>
    public int targetFrameRate = 60;
    public bool showedTutorial;
    public bool adFree;
}
