using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// Owns one ready copy of every pet, knows which pets are unlocked, selects the current pet,
/// revives it at the start and end of every game, places it on the map and connects the pet
/// health bar to it.
/// </summary>
public sealed class PetManager : Component
{
    private const int PetCount = (int)PetIDs.nIDs;
    private static readonly Vector3 Hop = new(0f, 3f, 0f);

    public bool initialized;
    public static PetManager? i;
    public readonly Dictionary<PetIDs, DynamicObject> pets = new(PetCount);
    /// <summary>Indexed by pet identifier; as long as the pet databank has pets.</summary>
    public bool[]? unlocked;
    public PetIDs currentPet = PetIDs.Howard;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitPets();
        InitUnlockedPets();
        InitCallbacks();
        initialized = true;
    }

    public void InitPets()
    {
        if (DatabankManager.i is not { } databanks) return;
        Dictionary<PetIDs, PetSO> records = databanks.petsDB.pets;
        for (int k = 0; k < PetCount; k++)
        {
            var id = (PetIDs)k;
            if (!records.TryGetValue(id, out PetSO? record) || record.template == null) continue;
            SceneObject copy = Instantiate(record.template, SceneObject);
            if (copy.GetComponent<DynamicObject>() is not { } soul) continue;
            pets.Add(id, soul);
            soul.Die();
        }
    }

    public void InitUnlockedPets()
    {
        SaveState? sav = SaveStateManager.currentSaveState;
        if (sav == null || DatabankManager.i is not { } databanks) return;
        unlocked = new bool[databanks.petsDB.pets.Count];
        if (sav.unlockedPets is { } stored)
        {
            for (int k = 0; k < unlocked.Length && k < stored.Length; k++) unlocked[k] = stored[k];
        }
        else if (unlocked.Length > 0)
        {
            // Howard is the free pet.
            unlocked[0] = true;
        }
    }

    public void InitCallbacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.OnStartUp += OnStartUp;
        hub.GameBegin += ResetPet;
        hub.GameEnd += ResetPet;
        hub.OnBuyPet += UnlockPet;
        // The rewarded continue revives the pet where it fell, with room and time to get away.
        hub.ObtainReward += RevivePet;
    }

    private void OnStartUp()
    {
        if (SaveStateManager.currentSaveState is { } sav) SetCurrentPet(sav.lastPet);
        ResetPet();
    }

    /// <summary>
    /// The next-pet key chooses the next pet the player owns, but only between games (switching
    /// kills the old pet, and a pet killed during play loses the game). The pet shop browses every
    /// pet with that key itself, card and price along.
    /// </summary>
    protected override void OnFrame()
    {
        if (GameManager.i is { } game && game.GameInProgress()) return;
        if (UIManager.i is { currentWindow: UIWindowIDs.PetCustomizer }) return;
        if (Scene.Ui.Focus.KeyCapture != null || Scene.Ui.Focus.ModalScope != null) return;
        if (Scene.Input.Keyboard.WasPressed(GameSettings.Current.KeyFor(GameAction.NextPet))) ChooseNextOwnedPet();
    }

    /// <summary>
    /// The chosen pet, the one that plays: the save's. The pet shop may show another while browsing
    /// and puts the chosen one back on leaving.
    /// </summary>
    public PetIDs ChosenPet => SaveStateManager.currentSaveState?.lastPet ?? currentPet;

    /// <summary>Steps to the next owned pet and makes it the chosen one, as the pet shop's choose does: the save records it.</summary>
    public void ChooseNextOwnedPet()
    {
        PetIDs before = currentPet;
        NextUnlockedPet();
        if (currentPet != before) GameManager.i?.SaveGame();
    }

    /// <summary>The next unlocked pet after the current one, wrapping; the current one when no other is owned.</summary>
    public void NextUnlockedPet()
    {
        for (int step = 1; step <= PetCount; step++)
        {
            var id = (PetIDs)(((int)currentPet + step) % PetCount);
            if (!PetUnlocked(id) || !pets.ContainsKey(id)) continue;
            if (id != currentPet) SetCurrentPet(id);
            return;
        }
    }

    public DynamicObject? GetCurrentPet() => pets.TryGetValue(currentPet, out DynamicObject? pet) ? pet : null;

    /// <summary>Selecting the pet that is already current kills and wakes it again.</summary>
    public void SetCurrentPet(PetIDs id)
    {
        if (!pets.TryGetValue(id, out DynamicObject? next)) return;
        GetCurrentPet()?.Die();
        currentPet = id;
        next.Wake();
        ConnectUIToPet();
        ResetPosition();
        ResetPet();
    }

    public void NextPet() => SetCurrentPet((PetIDs)(((int)currentPet + 1) % PetCount));

    public void PreviousPet() => SetCurrentPet((PetIDs)(((int)currentPet + PetCount - 1) % PetCount));

    /// <summary>
    /// The continue: the pet comes back where it fell, the zombies about it are thrown back and it
    /// has a grace in which nothing hurts it; a bare revival would hand it straight back to them.
    /// </summary>
    public void RevivePet()
    {
        ResetPet();
        GetCurrentPet()?.GetComponent<PetReviveGrace>()?.Begin();
    }

    /// <summary>Alive, full health, no shield, idle, with no grace left over.</summary>
    public void ResetPet()
    {
        if (GetCurrentPet() is not { } pet) return;
        pet.GetComponent<PetReviveGrace>()?.End();
        pet.Wake();
        if (pet.GetHealth() is { } health)
        {
            health.ResetHealth();
            health.EmptyShield();
        }
        pet.locomotion?.ResetStats();
    }

    /// <summary>At the current map's pet start, facing the way the player faces.</summary>
    public void ResetPosition()
    {
        if (GetCurrentPet() is not { } pet || MapManager.i?.GetCurrentMap()?.petStartPosition is not { } start) return;
        pet.Transform.Position = start.Position;
        if (PlayerController.player?.playerCharacter is not { } character) return;
        Vector3 f = character.Transform.Forward;
        var facing = new Vector3(f.X, 0f, f.Z);
        if (pet.locomotion != null) pet.locomotion.LookAt(facing);
        else pet.Transform.LookAt(pet.Transform.Position + facing);
    }

    /// <summary>Marks the pet owned and saves; identifiers beyond the table are ignored.</summary>
    public void UnlockPet(PetIDs id)
    {
        if (unlocked == null || (int)id < 0 || (int)id >= unlocked.Length) return;
        unlocked[(int)id] = true;
        GameManager.i?.SaveGame();
    }

    public bool PetUnlocked(PetIDs id) => unlocked != null && (int)id >= 0 && (int)id < unlocked.Length && unlocked[(int)id];

    public bool CurrentPetUnlocked() => PetUnlocked(currentPet);

    /// <summary>The bar stays with the pet that was current when it was connected.</summary>
    private void ConnectUIToPet()
    {
        if (GetCurrentPet()?.GetHealth() is not { } health || UIManager.i is not { } ui) return;
        if (ui.elements.TryGetValue(UIElementIDs.PetHealthbar, out SceneObject? element) && element.GetComponent<HealthBar>() is { } bar)
            health.SetHealthBar(bar);
    }

    /// <summary>The pet shop's little jump of the shown pet.</summary>
    public void HopCurrentPet()
    {
        if (GetCurrentPet()?.rb is { } rb) rb.velocity = Hop;
    }
}
