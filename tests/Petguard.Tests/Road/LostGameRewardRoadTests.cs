using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

[Collection(SingletonCollection.Name)]
public sealed class LostGameRewardRoadTests : RoadSceneTest
{
    /// <summary>Kills every enemy up, for their score; the score the game now holds.</summary>
    private int KillWhatIsUp()
    {
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, maxFrames: 600), "the wave comes in");
        for (int k = Enemies.Count - 1; k >= 0; k--) Kill(Enemies[k]);
        Host.Step();
        return ScoreManager.i!.currentScore;
    }

    /// <summary>The pet falls and the offer is declined with its no key: the losing screen.</summary>
    private void LoseByThePetsFall()
    {
        Kill(Pet);
        Host.Step();
        Host.PressKey(Petguard.Engine.Input.Key.Q);
        Host.Step();
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
    }

    private static int Cookies => ShopManager.i!.currentCookies;

    /// <summary>
    /// Two survival games lost by hand, the first through window resizes while its losing screen
    /// counts up and replayed with the button, the second left for home: each pays a tenth of its
    /// score once, and the next launch holds both on the home screen.
    /// </summary>
    [Fact]
    public void EachLostGamePaysOnceAndTheNextLaunchHoldsBoth()
    {
        StartSurvivalByHand(new SaveState { showedTutorial = true, nCookies = 7 });
        int first = LosingScreen.RewardFor(KillWhatIsUp());
        Assert.True(first > 0, "the first game scored enough for a cookie");
        LoseByThePetsFall();
        Assert.Equal(7 + first, Cookies);

        foreach (Vector2 size in new[] { new Vector2(800, 1000), new Vector2(3840, 2160), new Vector2(1280, 720) })
        {
            Host.Scene.ScreenSize = size;
            Host.StepFrames(3);
        }
        Host.StepFrames(60);
        Assert.Equal(7 + first, Cookies);
        Assert.Equal(7 + first, ReadSave(SavePath)!.nCookies);

        PressButton(UIWindowIDs.LosingScreen, "Replay");
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        Assert.Equal(7 + first, Cookies);
        Host.StepSeconds(2f);
        int second = LosingScreen.RewardFor(KillWhatIsUp());
        LoseByThePetsFall();
        Assert.Equal(7 + first + second, Cookies);
        PressButton(UIWindowIDs.LosingScreen, "Home");
        Host.Step();
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Assert.Equal(7 + first + second, Cookies);

        Host.Scene.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.Clear();
        Launch();
        Assert.Equal(7 + first + second, Cookies);
        PressPastTitle();
        Host.Step();
        Label shown = Ui.windows[UIWindowIDs.HomeScreen].window!.GetComponentInChildren<HomeScreenController>(includeInactive: true)!.cookies!;
        Assert.Equal(NumberText.Of(7 + first + second), shown.text);
    }
}
