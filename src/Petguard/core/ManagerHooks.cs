using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>
/// Where the core reaches managers of other subsystems (input, post-processing, windows, score,
/// maps, shop, levels, pets, sound, tutorial, advertising). A hook is empty while its manager is
/// absent, and the core then leaves that work undone (or keeps the stored value). Each manager
/// fills its hooks in its <c>Init</c>; a scene's teardown empties them all.
/// </summary>
internal static class ManagerHooks
{
    // GameManager.ImplementSettings and the pause: input, post-processing and window managers.

    /// <summary>InputManager: the stored visible-sticks setting into the left, then the right region.</summary>
    internal static Action<bool>? SetVisibleSticks;
    /// <summary>PostProcessingManager.SetGeneralVolumeActive.</summary>
    internal static Action<bool>? SetGeneralVolumeActive;
    /// <summary>UIManager.SetWindow.</summary>
    internal static Action<UIWindowIDs>? SetWindow;

    // SaveStateManager.UpdateCurrentState, in the order it gathers.

    /// <summary>ScoreManager.hiScores (the live array, not a copy).</summary>
    internal static Func<int[]>? HiScores;
    /// <summary>MapManager.currentMap.</summary>
    internal static Func<MapIDs>? CurrentMap;
    /// <summary>ShopManager.currentCookies.</summary>
    internal static Func<int>? CurrentCookies;
    /// <summary>LevelManager.unlocked (the live array).</summary>
    internal static Func<bool[]?>? UnlockedLevels;
    /// <summary>PetManager.unlocked (the live array).</summary>
    internal static Func<bool[]?>? UnlockedPets;
    /// <summary>PetManager.currentPet.</summary>
    internal static Func<PetIDs>? CurrentPet;
    /// <summary>InputManager: the left region draws its stick, else whether the right one does.</summary>
    internal static Func<bool>? SticksActive;
    /// <summary>PostProcessingManager: whether the general volume's scene object is active.</summary>
    internal static Func<bool>? PostProcessingActive;
    /// <summary>SoundManager.soundActive.</summary>
    internal static Func<bool>? SoundActive;
    /// <summary>TutorialManager.showedTutorial.</summary>
    internal static Func<bool>? ShowedTutorial;
    /// <summary>AdManager.adFree.</summary>
    internal static Func<bool>? AdFree;

    // Followers: whom MovementController points them at on every game start.

    /// <summary>PlayerController: the transform of <c>player.playerCharacter</c>.</summary>
    internal static Func<Engine.Scene.Transform?>? PlayerCharacter;
    /// <summary>PetManager: the transform of <c>GetCurrentPet()</c>.</summary>
    internal static Func<Engine.Scene.Transform?>? CurrentPetTransform;

    internal static void Clear()
    {
        SetVisibleSticks = null;
        SetGeneralVolumeActive = null;
        SetWindow = null;
        HiScores = null;
        CurrentMap = null;
        CurrentCookies = null;
        UnlockedLevels = null;
        UnlockedPets = null;
        CurrentPet = null;
        SticksActive = null;
        PostProcessingActive = null;
        SoundActive = null;
        ShowedTutorial = null;
        AdFree = null;
        PlayerCharacter = null;
        CurrentPetTransform = null;
    }
}
