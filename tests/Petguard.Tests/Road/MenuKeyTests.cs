using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The keys a keyboard player uses on the menus: they act through the screens they stand for.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MenuKeyTests : RoadSceneTest
{
    private static readonly bool[] HowardAndRainer = [true, false, false, true, false, false, false, false, false, false, false, false, false];

    /// <summary>On the survival screen the arrows step the arena, and its name, best score and the saved choice follow.</summary>
    [Theory]
    [InlineData(Key.Right, MapIDs.Christopharious)]
    [InlineData(Key.Left, MapIDs.Playgrounds)]
    public void ArrowsOnTheSurvivalScreenStepTheArenaWithItsNameAndBest(Key key, MapIDs expected)
    {
        Launch(new SaveState { showedTutorial = true, lastMap = MapIDs.StGeorge, hiScores = [0, 0, 310, 0, 0, 0, 0] });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Survival");

        Host.PressKey(key);
        Host.Step();

        var survival = Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen);
        Assert.Equal(expected, MapManager.i!.currentMap);
        Assert.Equal(expected.ToString(), survival.mapName!.text);
        string best = expected == MapIDs.Christopharious ? "310" : ScoreManager.NoScoreYet;
        Assert.Equal(best, Element(UIElementIDs.HiScoreDisplay).GetComponent<Label>()!.text);
        Assert.Equal(expected, ReadSave(SavePath)!.lastMap);
    }

    [Fact]
    public void ArrowsInAGameLeaveTheArenaAlone()
    {
        StartSurvivalByHand(new SaveState { showedTutorial = true, lastMap = MapIDs.StGeorge });
        Host.PressKey(Key.Right);
        Host.PressKey(Key.Left);
        Host.PressKey(Key.Left);
        Host.Step();
        Assert.Equal(MapIDs.StGeorge, MapManager.i!.currentMap);
    }

    /// <summary>Outside the pet shop Space offers only the pets the player owns; a first launch owns only Howard.</summary>
    [Theory]
    [InlineData(false, PetIDs.Howard, PetIDs.Howard)]
    [InlineData(true, PetIDs.Howard, PetIDs.Rainer)]
    [InlineData(true, PetIDs.Rainer, PetIDs.Howard)]
    public void SpaceOnTheMenusStepsToTheNextOwnedPet(bool ownsRainer, PetIDs from, PetIDs expected)
    {
        Launch(new SaveState { showedTutorial = true, lastPet = from, unlockedPets = ownsRainer ? HowardAndRainer : null });
        PressPastTitle();

        Host.PressKey(Key.Space);
        Host.Step();

        Assert.Equal(expected, Petguard.Actors.PetManager.i!.currentPet);
        Assert.True(Pet.SceneObject.ActiveSelf);
        Assert.True(Petguard.Actors.PetManager.i.CurrentPetUnlocked(), "a game is never played with a pet not bought");
    }

    /// <summary>In the pet shop Space browses every pet, and the card (name, price, buy) follows.</summary>
    [Fact]
    public void SpaceInThePetShopShowsTheNextPetsCard()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "PetShop");
        var shop = Screen<PetShop>(UIWindowIDs.PetCustomizer);

        Host.PressKey(Key.Space);
        Host.Step();

        PetSO momo = DatabankManager.i!.petsDB.pets[PetIDs.Momo];
        Assert.Equal(PetIDs.Momo, Petguard.Actors.PetManager.i!.currentPet);
        Assert.Equal(momo.registeredName, shop.petName!.text);
        Assert.Equal(momo.price.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.petCost!.text);
        Assert.True(shop.buyButton!.ActiveSelf);
    }

    /// <summary>The home screen shows the cookies held, at launch and after they change elsewhere.</summary>
    [Fact]
    public void TheHomeScreenShowsTheCookiesHeld()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 5000 });
        PressPastTitle();
        Label count = Element(UIElementIDs.CookieDisplay).GetComponent<Label>()!;
        Assert.Equal("5000", count.text);

        PressButton(UIWindowIDs.HomeScreen, "PetShop");
        Host.PressKey(Key.Space);
        Host.Step();
        PressButton(UIWindowIDs.PetCustomizer, "Buy");
        int left = Petguard.Economy.ShopManager.i!.currentCookies;
        Assert.True(left < 5000, "the pet was bought");
        Host.PressKey(Key.Escape);
        Host.Step();

        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), count.text);
    }
}
