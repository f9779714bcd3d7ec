using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class PopUpMenuTests : UiSceneTest
{
    private static readonly Color BasicColour = new(0.5f, 0.5f, 0.5f);
    private static readonly Color LegendaryColour = new(1f, 0.8f, 0f);

    public PopUpMenuTests()
    {
        Ui.SetWindow(UIWindowIDs.InGame);
        DatabankManager db = DatabankManager.i!;
        db.itemClassification.itemRankColors[ItemRankIDs.Basic] = BasicColour;
        db.itemClassification.itemRankColors[ItemRankIDs.Legendary] = LegendaryColour;
        db.weaponsDB.weapons[WeaponIDs.Stick] = new WeaponSO { id = WeaponIDs.Stick, rank = ItemRankIDs.Legendary, icon = TinyIcon("gun") };
        db.tacticalEquipmentsDB.tacticalEquipments[TacticalEquipmentIDs.Grenade] = new TacticalEquipmentSO { id = TacticalEquipmentIDs.Grenade, icon = TinyIcon("grenade") };
    }

    private static Icon TinyIcon(string name) => new(name, 1, 1, [255, 255, 255, 255]);

    private static bool Shown(UIElementIDs id) => Element(id).ActiveSelf;

    private static Color Glow => Element(UIElementIDs.ItemDisplay).GetComponent<ItemDisplay>()!.glow!.color;

    [Fact]
    public void AWeaponGlowsInItsRankAndEquipmentAlwaysInBasic()
    {
        Ui.ShowItem(WeaponIDs.Stick);
        Assert.True(Shown(UIElementIDs.ItemDisplay));
        Assert.Equal(LegendaryColour, Glow);
        Assert.Equal("gun", Element(UIElementIDs.ItemDisplay).GetComponent<ItemDisplay>()!.icon!.texture);
        Ui.ShowItem(TacticalEquipmentIDs.Grenade);
        Assert.Equal(BasicColour, Glow);
    }

    [Fact]
    public void TheBuyMenuAndTheItemWithItsChoiceExcludeEachOther()
    {
        Ui.ShowItem(WeaponIDs.Stick);
        Ui.ShowYesNoMenu();
        Ui.ShowBuyMenu("Summon", 20);
        Assert.True(Shown(UIElementIDs.BuyMenu));
        Assert.False(Shown(UIElementIDs.ItemDisplay));
        Assert.False(Shown(UIElementIDs.YNMenu));
        BuyButton button = Element(UIElementIDs.BuyMenu).GetComponent<BuyButton>()!;
        Assert.Equal(("Summon", "20"), (button.title!.text, button.price!.text));

        Ui.ShowItem(WeaponIDs.Stick);
        Assert.False(Shown(UIElementIDs.BuyMenu));
        Assert.True(Shown(UIElementIDs.ItemDisplay));
    }

    [Theory]
    [InlineData(20, 1f)]
    [InlineData(19, 0f)]
    public void TheBuyMenusPriceIsWhiteWhenAffordableAndRedWhenNot(int coins, float greenAndBlue)
    {
        Petguard.Economy.ShopManager.i!.currentCoins = coins;
        Ui.ShowBuyMenu("Summon", 20);
        Color price = Element(UIElementIDs.BuyMenu).GetComponent<BuyButton>()!.price!.color;
        Assert.Equal(new Color(1, greenAndBlue, greenAndBlue, 1), price);
    }

    [Fact]
    public void TheEndOfAGameAndAnAnswerClearThePopUps()
    {
        Ui.ShowItem(WeaponIDs.Stick);
        Ui.ShowYesNoMenu();
        CustomEventManager.i!.Accept();
        Assert.False(Shown(UIElementIDs.YNMenu));
        Ui.ShowYesNoMenu();
        CustomEventManager.i.Decline();
        Assert.False(Shown(UIElementIDs.YNMenu));

        Ui.ShowYesNoMenu();
        Ui.ShowBuyMenu("Turret", 5);
        GameManager.i!.StartGame();
        GameManager.i.ExitGame();
        Assert.False(Shown(UIElementIDs.BuyMenu) || Shown(UIElementIDs.ItemDisplay) || Shown(UIElementIDs.YNMenu));
    }

    [Fact]
    public void TheYesAndNoButtonsAnswerThroughTheHub()
    {
        int yes = 0, no = 0;
        CustomEventManager.i!.OnAccept += () => yes++;
        CustomEventManager.i.OnDecline += () => no++;
        Ui.ShowYesNoMenu();
        Element(UIElementIDs.YNMenu).FindChild("Yes")!.GetComponent<Button>()!.Click();
        Ui.ShowYesNoMenu();
        Element(UIElementIDs.YNMenu).FindChild("No")!.GetComponent<Button>()!.Click();
        Assert.Equal((1, 1), (yes, no));
    }

    [Fact]
    public void ALogIsShownAfreshEvenWhenRepeated()
    {
        SceneObjectAssert(active: false);
        Ui.Log("NOT ENOUGH COINS!");
        Label log = Element(UIElementIDs.LogText).GetComponent<Label>()!;
        Assert.Equal("NOT ENOUGH COINS!", log.text);
        Host.StepSeconds(1.5f);
        Ui.Log("NOT ENOUGH COINS!");
        // Without the restart the first message would have gone by now.
        Host.StepSeconds(1.5f);
        SceneObjectAssert(active: true);
        Assert.Equal(1f, log.color.A);
        Host.StepSeconds(1.5f);
        SceneObjectAssert(active: false);
    }

    private static void SceneObjectAssert(bool active) => Assert.Equal(active, Element(UIElementIDs.LogText).ActiveSelf);

    [Fact]
    public void TheMessageTextShowsItsTextOverTheTitleAndATapHidesIt()
    {
        Ui.ShowMessage("Hello");
        SceneObject message = Element(UIElementIDs.MessageText);
        Assert.True(message.ActiveInHierarchy, "it reads over the title, not only in a game");
        Assert.Equal("Hello", message.GetComponentInChildren<Label>()!.text);
        Host.Step();
        Host.Click(message.GetComponent<UiRect>()!.ComputeScreenRect().Center);
        Assert.False(Shown(UIElementIDs.MessageText));
    }
}
