using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Rendering;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>The authored pet shop on the game scene, entered from the home screen.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PetShopTests : UiSceneTest
{
    // Between the arrows and above the card: the swipe area, not a button.
    private static readonly Vector2 ShopArea = new(960, 360);
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    private static PetManager Pets => PetManager.i!;
    private static PetShop Shop => Window(UIWindowIDs.PetCustomizer).GetComponent<PetShop>()!;

    private void EnterShop()
    {
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        Window(UIWindowIDs.HomeScreen).FindChild("PetShop")!.GetComponent<Button>()!.Click();
        Host.Step();
        Assert.Equal(UIWindowIDs.PetCustomizer, Ui.currentWindow);
    }

    private static void Press(string button) => Window(UIWindowIDs.PetCustomizer).FindChild(button)!.GetComponent<Button>()!.Click();

    /// <summary>Which of buy, choose and the companion caption the card shows.</summary>
    private static (bool buy, bool choose, bool companion) Card() =>
        (Shop.buyButton!.ActiveSelf, Shop.chooseButton!.ActiveSelf, Shop.companionCaption!.ActiveSelf);

    private void Swipe(float dx)
    {
        Host.PointerDown(ShopArea);
        Host.Step();
        Host.PointerDrag(ShopArea + new Vector2(dx, 0));
        Host.Step();
        Host.PointerUp(ShopArea + new Vector2(dx, 0));
        Host.Step();
    }

    private void Tap()
    {
        Host.Click(ShopArea);
        Host.Step();
    }

    [Fact]
    public void TheShopOpensOnTheCompanionWithOnlyTheCaption()
    {
        ShopManager.i!.currentCookies = 42;
        EnterShop();
        Assert.Equal(("HOWARD", "42"), (Shop.petName!.text, Shop.currentCookies!.text));
        Assert.Equal((false, false, true), Card());
        Assert.True(Pets.GetCurrentPet()!.SceneObject.ActiveSelf);
    }

    /// <summary>The card says what each kind of pet is, what sets it apart and its health and speed, browsed with the arrow key.</summary>
    public static TheoryData<int, string> PetCards => new()
    {
        { 0, "A GOLDEN DOG · TOUGHEST, SLOWEST\nHEALTH 120 · SPEED 2.4" },
        { 1, "A WHITE CAT\nHEALTH 100 · SPEED 2.8" },
        { 2, "A BROWN BUNNY · FRAILEST, FASTEST\nHEALTH 90 · SPEED 3.2" },
        { 3, "A BLUE BIRD\nHEALTH 110 · SPEED 2.6" },
    };

    [Theory]
    [MemberData(nameof(PetCards))]
    public void TheCardSaysWhatThePetIs(int steps, string about)
    {
        EnterShop();
        for (int k = 0; k < steps; k++) Host.PressKey(Petguard.Engine.Input.Key.Right);
        Host.Step();
        Label shown = Window(UIWindowIDs.PetCustomizer).FindChild("PetAbout")!.GetComponent<Label>()!;
        Assert.Equal(about, shown.text);
        // The numbers are the pet's own, as it will play.
        var pet = Pets.GetCurrentPet()!;
        Assert.Contains($"HEALTH {pet.GetHealth()!.maxHealth:0}", shown.text);
    }

    [Theory]
    [InlineData(PetIDs.Howard, "next", PetIDs.Momo)]
    [InlineData(PetIDs.Norm, "next", PetIDs.Howard)]
    [InlineData(PetIDs.Howard, "previous", PetIDs.Norm)]
    [InlineData(PetIDs.Momo, "previous", PetIDs.Howard)]
    [InlineData(PetIDs.Norm, "swipe left", PetIDs.Howard)]
    [InlineData(PetIDs.Howard, "swipe right", PetIDs.Norm)]
    public void BrowsingWrapsAroundBothEnds(PetIDs from, string how, PetIDs expected)
    {
        Pets.SetCurrentPet(from);
        EnterShop();
        switch (how)
        {
            case "next": Press("Next"); break;
            case "previous": Press("Previous"); break;
            case "swipe left": Swipe(-400); break;
            default: Swipe(400); break;
        }
        Assert.Equal(expected, Pets.currentPet);
        Assert.True(Pets.GetCurrentPet()!.SceneObject.ActiveSelf);
        Assert.Equal(DatabankManager.i!.petsDB.pets[expected].registeredName, Shop.petName!.text);
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void ALockedPetOffersOnlyTheBuyButtonPricedInItsColour(int cookies, bool affordable)
    {
        ShopManager.i!.currentCookies = cookies;
        EnterShop();
        Press("Next");
        Assert.Equal((true, false, false), Card());
        Assert.Equal("150", Shop.petCost!.text);
        Assert.Equal(affordable ? White : Red, Shop.petCost.color);
    }

    [Fact]
    public void BuyingUnlocksAndSavesButKeepsTheCompanion()
    {
        ShopManager.i!.currentCookies = 150;
        EnterShop();
        Press("Next");
        Press("Buy");

        Assert.Equal((false, true, false), Card());
        Assert.Equal("0", Shop.currentCookies!.text);
        SaveState sav = ReadSave(SavePath)!;
        Assert.Equal((0, true, PetIDs.Howard), (sav.nCookies, sav.unlockedPets![(int)PetIDs.Momo], sav.lastPet));

        Press("Back");
        Assert.Equal(PetIDs.Howard, Pets.currentPet);
    }

    [Fact]
    public void BuyingWithTooFewCookiesSaysSoAndChangesNothing()
    {
        ShopManager.i!.currentCookies = 149;
        EnterShop();
        Press("Next");
        Press("Buy");

        Assert.Equal("NOT ENOUGH COOKIES!", Element(UIElementIDs.LogText).GetComponent<Label>()!.text);
        Assert.Equal((149, false), (ShopManager.i.currentCookies, Pets.PetUnlocked(PetIDs.Momo)));
        Assert.Equal((true, false, false), Card());
        Assert.False(File.Exists(SavePath));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("tap")]
    public void ChoosingAnUnlockedPetMakesItHopAndSavesItAsTheCompanion(string how)
    {
        Pets.unlocked![(int)PetIDs.Momo] = true;
        EnterShop();
        Press("Next");
        Assert.Equal((false, true, false), Card());

        if (how == "button") Press("Choose");
        else Tap();

        // Upwards at 3; the tap's frame has already let gravity take a little off.
        Assert.InRange(Pets.GetCurrentPet()!.rb!.velocity.Y, 2.5f, 3f);
        Assert.Equal(PetIDs.Momo, ReadSave(SavePath)!.lastPet);
        Assert.Equal((false, false, true), Card());
        Press("Back");
        Assert.Equal(PetIDs.Momo, Pets.currentPet);
    }

    [Fact]
    public void TappingALockedPetDoesNothing()
    {
        ShopManager.i!.currentCookies = 1000;
        EnterShop();
        Press("Next");
        Tap();
        Assert.Equal((PetIDs.Momo, 1000, false), (Pets.currentPet, ShopManager.i.currentCookies, File.Exists(SavePath)));
        Assert.Equal((true, false, false), Card());
    }

    [Fact]
    public void LeavingTheShopBringsTheCompanionBack()
    {
        EnterShop();
        Press("Previous");
        Press("Previous");
        Assert.Equal(PetIDs.Kevin, Pets.currentPet);
        Press("Back");
        Assert.Equal((PetIDs.Howard, UIWindowIDs.HomeScreen), (Pets.currentPet, Ui.currentWindow));
        Assert.True(Pets.GetCurrentPet()!.SceneObject.ActiveSelf);
    }
}
