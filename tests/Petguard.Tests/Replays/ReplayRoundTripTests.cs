using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Tests.Core;

namespace Petguard.Tests.Replays;

/// <summary>Games kept as replays and played again in a fresh scene come to the same result line.</summary>
public sealed class ReplayRoundTripTests : CoreSceneTest
{
    private const int FrameBudget = 60 * 60 * 30;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    public void AnAutoplayGameReplaysToItsOwnResultInAFreshScene(int map, int games)
    {
        HeadlessHost host = LaunchPilot(map);
        // From the second game of the run on, what the first left behind must not reach it.
        for (int g = 0; g < games; g++) PlayOneGame(host);
        ReplayFile replay = ReplayManager.i!.LastGame!;
        string played = ReplayManager.i!.LastResult!;
        byte[] bytes = replay.ToBytes();
        CloseScene();

        string replayed = Replay(bytes);
        Assert.Equal(played, replayed);
    }

    private HeadlessHost LaunchPilot(int map)
    {
        WriteSave(SavePath, new SaveState { showedTutorial = true, lastMap = (MapIDs)map });
        HeadlessHost host = StartScene();
        AutoplayPilot.Attach(host.Scene);
        return host;
    }

    private static void PlayOneGame(HeadlessHost host)
    {
        string? before = ReplayManager.i!.LastResult;
        Assert.True(host.StepUntil(() => GameManager.i!.GameInProgress(), 60 * 10), "a game starts");
        Assert.True(host.StepUntil(() => !GameManager.i!.GameInProgress(), FrameBudget), "the game ends");
        Assert.NotEqual(before, ReplayManager.i!.LastResult);
    }

    /// <summary>A fresh scene plays the file to its end; the line it printed.</summary>
    private static string Replay(byte[] bytes)
    {
        ReplayFile file = ReplayFile.Read(bytes, out string? problem) ?? throw new InvalidOperationException(problem);
        ReplayManager.Pending = file;
        var scene = SceneBuilder.Build(seed: file.Header.seed);
        ReplayManager.Pending = null;
        var host = new HeadlessHost(scene);
        if (file.Header.autoplay) AutoplayPilot.Attach(host.Scene);
        while (ReplayManager.i!.NextFrameDelta() is float dt) host.Step(dt);
        Assert.True(ReplayManager.i!.ReplayEnded, $"the replayed game ends: played {ReplayManager.i!.PlayedFrames} of {file.Header.frames}");
        string line = ReplayManager.i!.LastResult!;
        scene.TearDown();
        return line;
    }
}
