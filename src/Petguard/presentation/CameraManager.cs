namespace Petguard.Presentation;

/// <summary>The camera manager; its presets are named by <see cref="CameraPresetIDs"/>.</summary>
public partial class CameraManager
{
    /// <summary>The camera presets; windows name the preset they show. The numbering is fixed.</summary>
    public enum CameraPresetIDs
    {
        BasicInGame = 0,
        HomeScreen = 1,
        WinningScreen = 2,
        LosingScreen = 3,
        CharacterCustomizing = 4,
        LevelSelection = 5,
        MapSelection = 6,
        PetCustomizing = 7,
        /// <summary>The count of the presets.</summary>
        nIDs = 8,
        /// <summary>No preset: the window leaves the camera alone.</summary>
        None = 9,
    }
}
