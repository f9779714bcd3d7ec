/*
 * Plays a game on one scene, takes its result line and its replay as bytes, closes that scene,
 * then feeds the bytes to a new one and compares the two lines. The first game is driven by the
 * pilot or by scripted keys and mouse; the second only by the recorded input and frame lengths.
 * Anything in the game that depends on more than the seed, the header and the input can show up
 * here as a different line. Managers are static, so the first scene must be closed before the
 * second is built.
 */
using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Hosting;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Tests.Replays;

/// <summary>
/// A game kept as a replay, played again on a fresh scene, comes to the very line it ended with:
/// the pilot's long games on every map (throws, turrets, shops and the continue in them), and a
/// game played with keys and the mouse.
/// </summary>
[Collection(Core.SingletonCollection.Name)]
public sealed class ReplayRoundTripTests : Road.RoadSceneTest
{
    /// <summary>
    /// The most steps one game may take: 144,000, which is forty minutes at 60 frames a second.
    /// </summary>
    private const int FrameBudget = 60 * 60 * 40;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ThePilotsSecondGameOnEveryMapReplaysToItsOwnResultLine(int map)
    {
        Launch(new SaveState { showedTutorial = true, lastMap = (MapIDs)map });
        AutoplayPilot pilot = AutoplayPilot.Attach(Host.Scene);
        pilot.takeContinue = true;
        pilot.placeTurrets = true;
        // The second game of the run: the scene has been played in, as a player's is.
        var first = new GameWatch();
        // Each game has its own watch, because the throw and the turret have to happen in the
        // second one, while a purchase in either will do.
        PlayOneGame(first);
        var seen = new GameWatch();
        PlayOneGame(seen);
        Assert.True(seen.Threw, "the pilot threw its throwables");
        Assert.True(seen.PlacedTurret, "the pilot set a turret down");
        // The replay plays the whole run, the first game too.
        Assert.True(first.Spent || seen.Spent, "the pilot bought at a shop");
        ReplayFile kept = ReplayManager.i!.LastGame!;
        // A resume frame later than the start shows that the continue was taken in this game, so
        // the replay has to get through the fall and the return as well.
        Assert.True(kept.Header.resumeFrame > kept.Header.startFrame, $"the continue brought the pet back: began {kept.Header.startFrame}, fell {kept.Header.fallFrame}, resumed {kept.Header.resumeFrame}, {kept.Header.frames} frames, {kept.Header.result}");
        Assert.True(kept.Header.waveFrames.Length >= 3, "a long game");
        // Both the line and the bytes are taken from the manager while its scene is still up.
        string played = ReplayManager.i!.LastResult!;
        byte[] bytes = kept.ToBytes();
        CloseScene();

        Assert.Equal(played, ReplayOnAFreshScene(bytes));
    }

    [Fact]
    public void AGamePlayedWithKeysAndTheMouseReplaysToItsOwnResultLine()
    {
        StartSurvivalByHand();
        Vector2 ahead = CursorAhead();
        // Walk, swing at whatever comes, throw at the cursor, reload, and turn about.
        for (int round = 0; round < 6; round++)
        {
            // Even rounds walk with W and odd rounds with D, so the path turns between rounds.
            Host.KeyDown(round % 2 == 0 ? Key.W : Key.D);
            Host.StepFrames(40);
            Host.KeyUp(round % 2 == 0 ? Key.W : Key.D);
            Host.PointerDown(ahead);
            // The held cursor shifts by 30 more each round, from 0 to 150, so the swings don't all
            // go the same way.
            HoldMouse(ahead + new Vector2(round * 30, 0), 90);
            Host.PointerUp(ahead);
            Host.SecondaryButton(true, ahead + new Vector2(0, -80));
            // The step between press and release gives the game one frame in which the button is
            // down.
            Host.Step();
            Host.SecondaryButton(false, ahead + new Vector2(0, -80));
            Host.PressKey(Key.R);
            Host.StepFrames(60);
        }
        Assert.True(Game.GameInProgress(), "still playing");
        // Then home through the pause: the game ends there, and is kept.
        Host.PressKey(Key.Escape);
        PressButton(UIWindowIDs.PauseScreen, "Home");
        Press(Ui.windows[UIWindowIDs.PauseScreen].window!.FindChild("LeaveDialog")!.FindChild("Card")!.FindChild("Leave")!);
        Assert.False(Game.GameInProgress(), "the game was left");
        string played = ReplayManager.i!.LastResult!;
        byte[] bytes = ReplayManager.i!.LastGame!.ToBytes();
        // A game without a score would make the comparison below weak, so at least something must
        // have been hit or earned.
        Assert.DoesNotContain("score 0,", played);
        CloseScene();

        Assert.Equal(played, ReplayOnAFreshScene(bytes));
    }

    [Fact]
    public void AGameWhoseChallengeGameSpeedAndAttackModeChangeInThePauseReplaysToItsOwnResultLine()
    {
        StartSurvivalByHand();
        Vector2 ahead = CursorAhead();
        // A copy is needed, as the current settings change during the rounds and are compared with
        // these at the end.
        GameSettings before = GameSettings.Current.Copy();
        for (int round = 0; round < 4; round++)
        {
            Host.KeyDown(Key.W);
            Host.StepFrames(30);
            Host.KeyUp(Key.W);
            HoldMouse(ahead + new Vector2(round * 40, 0), 60);
            // In the pause between rounds: the challenge, then a slower game and the attack mode in the settings.
            Host.PressKey(Key.Escape);
            // Rounds 0 and 2 press Challenge, round 1 opens the settings, and round 3 only pauses
            // and resumes.
            if (round < 3) PressButton(UIWindowIDs.PauseScreen, round == 1 ? "Settings" : "Challenge");
            if (round == 1)
            {
                PixelRect speed = FindDeep(SceneObjectOf(UIWindowIDs.Settings, "GameSpeed"), "Track")!.GetComponent<UiRect>()!.ComputeScreenRect();
                // Clicks three tenths of the way along the slider's track, measured from its left
                // edge on screen, so the test follows the layout if the slider moves.
                Host.Click(new Vector2(speed.X + speed.Width * 0.3f, speed.Center.Y));
                Press(SceneObjectOf(UIWindowIDs.Settings, "Accessibility"));
                Press(SceneObjectOf(UIWindowIDs.Settings, "AttackMode"));
                // Round 1 went through the settings to the accessibility part, so it sends two
                // Escapes here before the one below that each round sends to leave the pause.
                Host.PressKey(Key.Escape);
                Host.StepFrames(5);
                Host.PressKey(Key.Escape);
            }
            Host.StepFrames(5);
            Host.PressKey(Key.Escape);
            Host.StepFrames(5);
            Assert.True(Game.GameInProgress(), $"still playing after round {round}");
        }
        // These three checks keep the test honest: if a press missed its button, the replay would
        // still match but would prove nothing about changed settings. The challenge is pressed
        // twice, so its choices must not come round to the start in two.
        Assert.NotEqual(before.challenge, GameSettings.Current.challenge);
        Assert.NotEqual(before.attackMode, GameSettings.Current.attackMode);
        Assert.NotEqual(before.gameSpeed, GameSettings.Current.gameSpeed);
        Host.PressKey(Key.Escape);
        PressButton(UIWindowIDs.PauseScreen, "Home");
        Press(Ui.windows[UIWindowIDs.PauseScreen].window!.FindChild("LeaveDialog")!.FindChild("Card")!.FindChild("Leave")!);
        string played = ReplayManager.i!.LastResult!;
        byte[] bytes = ReplayManager.i!.LastGame!.ToBytes();
        CloseScene();

        Assert.Equal(played, ReplayOnAFreshScene(bytes));
    }

    /// <summary>
    /// Steps one frame before it looks, so a lookup during a game also adds a frame to it. A
    /// missing name throws at once, naming the window.
    /// </summary>
    private Engine.Scene.SceneObject SceneObjectOf(UIWindowIDs window, string name)
    {
        Host.Step();
        return FindDeep(Ui.windows[window].window!, name) ?? throw new InvalidOperationException($"no {name} in {window}");
    }

    /// <summary>
    /// Searches depth first, the object itself before its children, and returns the first match.
    /// Where two objects share a name, the order of the children decides.
    /// </summary>
    private static Engine.Scene.SceneObject? FindDeep(Engine.Scene.SceneObject at, string name)
    {
        if (at.Name == name) return at;
        foreach (Engine.Scene.SceneObject child in at.Children)
        {
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Waits up to 600 frames for a game to start, then steps it to its end and lets the watch look
    /// after each frame. The last check asks for a new result line, which shows that this game was
    /// recorded and that the line isn't left over from the one before.
    /// </summary>
    private void PlayOneGame(GameWatch seen)
    {
        string? before = ReplayManager.i!.LastResult;
        Assert.True(Host.StepUntil(() => Game.GameInProgress(), 60 * 10), "a game starts");
        for (int f = 0; f < FrameBudget && Game.GameInProgress(); f++)
        {
            Host.Step();
            seen.Look();
        }
        Assert.False(Game.GameInProgress(), "the game ends");
        Assert.NotEqual(before, ReplayManager.i!.LastResult);
    }

    /// <summary>A fresh scene, built for the file as a host builds it, plays it to its end; the line it ended with.</summary>
    internal static string ReplayOnAFreshScene(byte[] bytes)
    {
        ReplayFile file = ReplayFile.Read(bytes, out string? problem) ?? throw new InvalidOperationException(problem);
        // Pending has to be set while the scene is built and cleared straight after, even if the
        // build throws; otherwise a later scene in the same process would find this replay
        // waiting.
        ReplayManager.Pending = file;
        Engine.Scene.Scene scene;
        try
        {
            scene = SceneBuilder.Build(seed: file.Header.seed);
        }
        finally
        {
            ReplayManager.Pending = null;
        }
        var host = new HeadlessHost(scene);
        // Attached after the build and before the first step, so the pilot is there from the first
        // replayed frame. NextFrameDelta then gives the length of each step, and null ends the
        // loop.
        ReplayManager.AttachPilot(scene, file);
        while (ReplayManager.i!.NextFrameDelta() is float dt) host.Step(dt);
        Assert.True(ReplayManager.i!.ReplayEnded, $"the replayed game ends: played {ReplayManager.i!.PlayedFrames} of {file.Header.frames}");
        // Read before the teardown and the clearing below, which empty the static state for
        // whatever runs next.
        string line = ReplayManager.i!.LastResult!;
        scene.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.Clear();
        return line;
    }

    /// <summary>What the pilot did in a game: threw, set a turret down, spent coins.</summary>
    private sealed class GameWatch
    {
        /// <summary>
        /// Minus one means nothing has been seen yet, so the first look only stores a count and
        /// can't pass for a throw or a purchase.
        /// </summary>
        private int throwables = -1;
        private int coins = -1;
        public bool Threw { get; private set; }
        public bool PlacedTurret { get; private set; }
        public bool Spent { get; private set; }

        /// <summary>
        /// Compares each count with the one from the look before: coins going from 50 to 30 set
        /// Spent, while a rise only moves the stored value. It has to run after every step, or a
        /// drop made good between two looks would be missed. Once set, a flag stays set. When the
        /// player has no equipment, the last count is kept.
        /// </summary>
        public void Look()
        {
            if (PlayerController.player?.playerCharacter?.combat?.tacticalEquipment is { } equipment)
            {
                if (throwables >= 0 && equipment.count < throwables) Threw = true;
                throwables = equipment.count;
            }
            if (TurretPlacementManager.i is { activeTurrets.Count: > 0 }) PlacedTurret = true;
            if (ShopManager.i is { } wallet)
            {
                if (coins >= 0 && wallet.currentCoins < coins) Spent = true;
                coins = wallet.currentCoins;
            }
        }
    }
}
