using System.Globalization;
using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// The pet shop window: one pet at a time, browsed by swipes or buttons, bought with cookies or
/// chosen as the companion. What it shows follows the pet manager, the save and the cookies.
/// </summary>
public sealed class PetShop : Component
{
    private const int PetCount = (int)PetIDs.nIDs;
    private static readonly Color Affordable = new(1, 1, 1, 1);
    private static readonly Color TooDear = new(1, 0, 0, 1);

    public TouchInputRegion? inputRegion;
    public Label? petName;
    /// <summary>What the pet is: its look, what sets it apart, its health and speed.</summary>
    public Label? petAbout;
    public SceneObject? buyButton;
    public Label? petCost;
    public SceneObject? chooseButton;
    public Label? currentCookies;
    /// <summary>Shown instead of both buttons when the shown pet already is the companion.</summary>
    public SceneObject? companionCaption;

    protected override void OnCreate()
    {
        if (inputRegion == null) return;
        TouchInputRegion region = inputRegion;
        region.OnSwipe += () => OnSwipe(region.GetSwipeNormalized());
        region.OnQuickRelease += Choose;
    }

    protected override void OnEnable()
    {
        inputRegion?.SetStickActivationRatio(inputRegion.StickActivationRatio);
        Refresh();
    }

    public void OnSwipe(Vector2 direction)
    {
        if (direction.X > 0) PreviousPet();
        else NextPet();
    }

    public void NextPet() => Browse(1);

    public void PreviousPet() => Browse(PetCount - 1);

    public void Buy()
    {
        if (PetManager.i is { } pets && ShopManager.i is { } shop)
        {
            PetIDs companion = pets.ChosenPet;
            if (shop.BuyPet(pets.currentPet)) KeepCompanion(companion);
        }
        Refresh();
    }

    /// <summary>
    /// The unlock's save records the shown pet as the companion; buying is not choosing, so the
    /// companion goes back into the record, and onto disk, before anything reads it.
    /// </summary>
    private static void KeepCompanion(PetIDs companion)
    {
        if (SaveStateManager.currentSaveState is not { } sav || sav.lastPet == companion) return;
        sav.lastPet = companion;
        SaveStateManager.SaveCurrentState();
    }

    /// <summary>Only an unlocked pet can be chosen: it hops, and the save makes it the companion.</summary>
    public void Choose()
    {
        if (PetManager.i is not { } pets || !pets.PetUnlocked(pets.currentPet)) return;
        pets.HopCurrentPet();
        GameManager.i?.SaveGame();
        Refresh();
    }

    public void Home()
    {
        if (PetManager.i is { } pets) pets.SetCurrentPet(pets.ChosenPet);
        UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);
    }

    private void Browse(int step)
    {
        if (PetManager.i is { } pets) pets.SetCurrentPet((PetIDs)(((int)pets.currentPet + step) % PetCount));
        Refresh();
    }

    private void Refresh()
    {
        if (PetManager.i is not { } pets) return;
        PetIDs pet = pets.currentPet;
        bool unlocked = pets.PetUnlocked(pet);
        PetIDs chosen = pets.ChosenPet;
        buyButton?.SetActive(!unlocked);
        chooseButton?.SetActive(unlocked && pet != chosen);
        companionCaption?.SetActive(unlocked && pet == chosen);
        int cookies = ShopManager.i?.currentCookies ?? 0;
        if (DatabankManager.i is { } db && db.petsDB.pets.TryGetValue(pet, out PetSO? rec))
        {
            if (petCost != null)
            {
                petCost.SetText(rec.price.ToString(CultureInfo.InvariantCulture));
                petCost.color = cookies >= rec.price ? Affordable : TooDear;
            }
            petName?.SetText(rec.registeredName);
            petAbout?.SetText(PetWording.About(rec, pets.GetCurrentPet(), pets.pets));
        }
        currentCookies?.SetText(cookies.ToString(CultureInfo.InvariantCulture));
        FocusCardButton();
    }

    /// <summary>
    /// The keys land on the card's button, BUY or CHOOSE, whichever the shown pet has; with
    /// neither (the companion is shown) the focus waits elsewhere until a pet with one comes.
    /// </summary>
    private void FocusCardButton()
    {
        if (GetComponent<FocusScope>() is not { } scope) return;
        Button? shown = buyButton is { ActiveSelf: true } ? buyButton.GetComponent<Button>()
            : chooseButton is { ActiveSelf: true } ? chooseButton.GetComponent<Button>()
            : null;
        scope.firstFocus = shown;
        if (shown == null) return;
        UiFocus focus = Scene.Ui.Focus;
        if (focus.LeadingScope == scope) focus.SetFocus(shown, scrollIntoView: false);
        else scope.ForgetFocus();
    }
}
