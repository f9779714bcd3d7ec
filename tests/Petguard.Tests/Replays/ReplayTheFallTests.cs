using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Tests.Replays;

/// <summary>The losing screen's replay buttons: REPLAY RUN from the game's start, REPLAY THE FALL from a few seconds before the pet fell.</summary>
[Collection(Core.SingletonCollection.Name)]
public sealed class ReplayTheFallTests : Road.RoadSceneTest
{
    [Fact]
    public void TheFallIsShownFromAFewSecondsBeforeItAndTheRunFromTheGamesStart()
    {
        Launch(new SaveState { showedTutorial = true });
        AutoplayPilot.Attach(Host.Scene);
        Assert.True(Host.StepUntil(() => Game.GameInProgress(), 600));
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.LosingScreen, 60 * 60 * 40), "the pilot's game is lost");
        Host.Step();
        SceneObject screen = Ui.windows[UIWindowIDs.LosingScreen].window!;
        SceneObject card = screen.FindChild("Card")!;
        Assert.True(card.FindChild("ReplayRun")!.ActiveSelf);
        Assert.True(card.FindChild("ReplayFall")!.ActiveSelf);

        Press(card.FindChild("ReplayRun")!);
        (ReplayFile run, int runFrom) = ReplayManager.i!.Requested!.Value;
        Assert.Equal(run.Header.startFrame, runFrom);
        ReplayManager.i!.Requested = null;
        Press(card.FindChild("ReplayFall")!);
        (ReplayFile fall, int fallFrom) = ReplayManager.i!.Requested!.Value;
        ReplayHeader h = fall.Header;
        Assert.True(h.fallFrame > h.startFrame);
        // Four seconds of frames of about a sixtieth of a second each.
        Assert.InRange(h.fallFrame - fallFrom, 230, 250);
        CloseScene();

        // Played as the window plays it: silently up to the lead-in, then frame by frame.
        ReplayManager.Pending = fall;
        Engine.Scene.Scene scene = SceneBuilder.Build(seed: h.seed);
        ReplayManager.Pending = null;
        var host = new HeadlessHost(scene);
        ReplayManager.AttachPilot(scene, fall);
        ReplayManager replays = ReplayManager.i!;
        replays.SkipTo(fallFrom);
        Assert.Equal(fallFrom, replays.FastForwardTo);
        // Until then a card over everything says how far the run before has come, and the strip waits.
        ReplayBar bar = scene.FindComponent<ReplayBar>()!;
        var said = new HashSet<string>();
        while (replays.PlayedFrames < replays.FastForwardTo && replays.NextFrameDelta() is float silent)
        {
            host.Step(silent);
            if (replays.PlayedFrames >= replays.FastForwardTo) break;
            Assert.True(bar.preparing!.ActiveInHierarchy, $"the card is up at frame {replays.PlayedFrames}");
            Assert.False(bar.panel!.ActiveSelf);
            said.Add(bar.preparingText!.text);
        }
        Assert.Contains("PREPARING THE REPLAY… 50 %", said);
        Assert.InRange(said.Count, 90, 101);
        host.Step(replays.NextFrameDelta()!.Value);
        Assert.False(bar.preparing!.ActiveSelf);
        Assert.True(bar.panel!.ActiveInHierarchy);
        // Shown from here: the game is on and the pet still up.
        Assert.True(Game.GameInProgress());
        Assert.True(PetManager.i!.GetCurrentPet()!.GetHealth()!.currentHealth > 0f);
        while (replays.NextFrameDelta() is float dt) host.Step(dt);
        Assert.Equal(h.result, replays.LastResult);
        // The end stands on the losing screen, without the buttons no press of the player's would reach.
        host.StepFrames(5);
        SceneObject end = UIManager.i!.windows[UIWindowIDs.LosingScreen].window!;
        Assert.True(end.ActiveInHierarchy, "the replay ends on the losing screen");
        Assert.False(end.FindChild("Card")!.FindChild("Replay")!.ActiveSelf);
        Assert.False(end.FindChild("Card")!.FindChild("Home")!.ActiveSelf);
        scene.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.Clear();
    }
}
