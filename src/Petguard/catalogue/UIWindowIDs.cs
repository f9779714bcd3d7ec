namespace Petguard.Catalogue;

/// <summary>Identifiers of the the user-interface windows. The numbering is fixed (stored data refers to it).</summary>
public enum UIWindowIDs
{
    HomeScreen = 0,
    PauseScreen = 1,
    Settings = 2,
    CampaignScreen = 3,
    LosingScreen = 4,
    WinningScreen = 5,
    CharacterCustomizer = 6,
    PetCustomizer = 7,
    About = 8,
    InGame = 9,
    SurvivalScreen = 10,
    TitleScreen = 11,
    Records = 12,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 13,
}
