using System.Globalization;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// What the stand-in service's intermission shows instead of a video: the house's own card. Each
/// time it is put up it takes the next turn: a pet from the pet shop that the player does not have
/// yet, with its price in cookies, then a tip, and so on (a tip whenever every pet is owned). It
/// only fills its labels; when it shows and for how long stays the service's business.
/// </summary>
public sealed class HouseAdCard : Component
{
    public SceneObject? petSide;
    public Image? petIcon;
    public Label? petName;
    public Label? petPrice;
    public SceneObject? tipSide;
    public Label? tipText;
    public Label? heading;
    public RandomTipDatabank? tips;

    private int shown;
    private int nextPet;
    private int nextTip;

    /// <summary>True when the card now shows a pet, false for a tip.</summary>
    public bool ShowsPet { get; private set; }

    /// <summary>The pet shown, when <see cref="ShowsPet"/>.</summary>
    public PetIDs Pet { get; private set; }

    protected override void OnEnable()
    {
        bool pet = shown % 2 == 0 && TryNextPet(out PetSO? record) && ShowPet(record!);
        if (!pet) ShowTip();
        shown++;
    }

    private bool ShowPet(PetSO record)
    {
        ShowsPet = true;
        Pet = record.id;
        heading?.SetText("NEW AT THE PET SHOP");
        petName?.SetText(record.registeredName);
        petPrice?.SetText(record.price.ToString(CultureInfo.InvariantCulture));
        if (petIcon != null)
        {
            Icon? icon = record.icon;
            if (icon == null && DatabankManager.i is { } db) db.itemClassification.petIcons.TryGetValue(record.id, out icon);
            IconTexture.Apply(petIcon, icon);
        }
        petSide?.SetActive(true);
        tipSide?.SetActive(false);
        return true;
    }

    private void ShowTip()
    {
        ShowsPet = false;
        heading?.SetText("GUARDIAN'S TIP");
        string text = "Keep your pet close: zombies go for it too.";
        if (tips is { tips.Length: > 0 })
        {
            // The next tip that fits the game about to start: no break's tip, none of the other mode.
            for (int tried = 0; tried < tips.tips.Length; tried++)
            {
                int k = nextTip++ % tips.tips.Length;
                if (!RandomTipDisplay.FitsNow(tips.MomentOf(k))) continue;
                text = TipWording.Word(tips.tips[k], TipWording.KeysInUse());
                break;
            }
        }
        tipText?.SetText(text);
        petSide?.SetActive(false);
        tipSide?.SetActive(true);
    }

    /// <summary>The next pet in the shop's order that is not owned yet, going round.</summary>
    private bool TryNextPet(out PetSO? record)
    {
        record = null;
        if (DatabankManager.i is not { } db) return false;
        PetSO[] pets = db.petsDB.petEntries;
        for (int step = 0; step < pets.Length; step++)
        {
            PetSO candidate = pets[(nextPet + step) % pets.Length];
            if (PetManager.i?.PetUnlocked(candidate.id) == true || candidate.price <= 0) continue;
            nextPet = (nextPet + step + 1) % pets.Length;
            record = candidate;
            return true;
        }
        return false;
    }
}
