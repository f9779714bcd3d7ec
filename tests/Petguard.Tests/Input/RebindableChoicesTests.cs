using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Input;

/// <summary>
/// The shop list's rows, the map and pet arrows and the next-pet key go through the same key map
/// as play: rebound in the keys panel, the new key does the job and the old one no longer does.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class RebindableChoicesTests : ShopSceneTest
{
    private static readonly bool[] HowardAndRainer = [true, false, false, true, false, false, false, false, false, false, false, false, false];

    private void Tap(Key key)
    {
        Host.PressKey(key);
        Host.Step();
    }

    /// <summary>From the window shown (home or pause): SETTINGS, KEYS…, the action's row, the key, DONE, BACK — all by the pointer.</summary>
    private void RebindByHand(GameAction action, Key key)
    {
        UIWindowIDs from = Ui.currentWindow;
        SceneObject window = Ui.windows[from].window!;
        Press(window.FindChild("Settings") ?? window.FindChild("Card")!.FindChild("Settings")!);
        SceneObject settings = Ui.windows[UIWindowIDs.Settings].window!;
        Press(settings.FindChild("Card")!.FindChild("Keys")!);
        SceneObject keys = settings.FindChild("KeysPanel")!.FindChild("Card")!;
        Press(keys.FindChild(action.ToString())!);
        Tap(key);
        Assert.Equal(key, GameSettings.Current.KeyFor(action));
        Press(keys.FindChild("Done")!);
        Press(settings.FindChild("Card")!.FindChild("Back")!);
        Assert.Equal(from, Ui.currentWindow);
    }

    [Fact]
    public void TheShopListsRowKeysAreTheOnesBound()
    {
        StartSurvival((ShopIDs.Weapon, 1));
        BeatWave();
        Tap(Key.Escape);
        RebindByHand(GameAction.ShopRowDown, Key.K);
        Tap(Key.Escape);
        Assert.True(Game.UpdateReady());

        Assert.True(WalkTo(InFrontOf(StandingShop()!)));
        Tap(Key.G);
        ShopListKeys rows = Element(UIElementIDs.WeaponShop).GetComponent<ShopListKeys>()!;
        Assert.Equal("UP / K CHOOSE, ENTER BUYS", Element(UIElementIDs.WeaponShop).FindChild("Hint")!.GetComponent<Petguard.Engine.Ui.Label>()!.text);
        Tap(Key.Down);
        Assert.Equal(0, rows.Focused);
        Tap(Key.K);
        Tap(Key.K);
        Assert.Equal(2, rows.Focused);
        Tap(Key.Up);
        Assert.Equal(1, rows.Focused);
    }

    /// <summary>On the survival screen and in the pet shop the rebound keys step the map and the pet; the arrows then only walk the focus.</summary>
    [Theory]
    [InlineData(GameAction.NextChoice, Key.L, Key.Right, "Survival")]
    [InlineData(GameAction.PreviousChoice, Key.J, Key.Left, "Survival")]
    [InlineData(GameAction.NextChoice, Key.L, Key.Right, "PetShop")]
    [InlineData(GameAction.PreviousChoice, Key.J, Key.Left, "PetShop")]
    [InlineData(GameAction.NextPet, Key.P, Key.Space, "PetShop")]
    [InlineData(GameAction.NextPet, Key.P, Key.Space, "HomeScreen")]
    public void TheMapAndPetChoicesFollowTheirBoundKeys(GameAction action, Key bound, Key old, string where)
    {
        Launch(new SaveState { showedTutorial = true, unlockedPets = HowardAndRainer });
        PressPastTitle();
        RebindByHand(action, bound);
        if (where != "HomeScreen") PressButton(UIWindowIDs.HomeScreen, where);
        bool maps = where == "Survival";
        int Shown() => maps ? (int)MapManager.i!.currentMap : (int)PetManager.i!.currentPet;
        int before = Shown();

        Tap(old);
        Assert.Equal(before, Shown());
        Tap(bound);

        int count = maps ? (int)MapIDs.nIDs : (int)PetIDs.nIDs;
        int step = action == GameAction.PreviousChoice ? count - 1 : 1;
        // Outside the shop the next-pet key goes to the next pet owned: Rainer after Howard.
        int expected = where == "HomeScreen" ? (int)PetIDs.Rainer : (before + step) % count;
        Assert.Equal(expected, Shown());
    }
}
