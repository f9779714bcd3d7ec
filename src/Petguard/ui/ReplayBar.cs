using System.Globalization;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;

namespace Petguard.Ui;

/// <summary>
/// The strip along the bottom while a replay plays, over the game's own display: the game time
/// played of the whole, a track with a mark where each wave began, the speed, and the keys that
/// steer it. Before that, while the run before the part to be seen is played silently, a card
/// over everything says how far that has come, so a replay late in a long sitting does not look
/// stuck. The text is made again only when what it says changes.
/// </summary>
public sealed class ReplayBar : Component
{
    public SceneObject? panel;
    public Label? time;
    public Label? state;
    public HealthBar? track;
    /// <summary>Marks along the track, one per wave, placed as the replay begins; the rest stay hidden.</summary>
    public UiRect[] waveMarks = [];
    /// <summary>The card over the whole screen while the replay is made ready, and its line.</summary>
    public SceneObject? preparing;
    public Label? preparingText;

    public const string Keys = "SPACE PAUSE · 1 2 4 SPEED · ESC LEAVE";

    private int shownSecond = -1;
    private int shownSpeed = -1;
    private bool shownPaused;
    private bool shownEnd;
    private bool placed;
    private int shownPercent = -1;
    private string total = "";

    protected override void OnFrame() => Refresh();

    /// <summary>Brings the strip up to date; the window calls it too while the replay is held still, when the scene does not step.</summary>
    public void Refresh()
    {
        ReplayManager? replays = ReplayManager.i;
        bool inReplay = replays?.Replay != null;
        bool wanted = inReplay && replays!.PlayedFrames > replays.FastForwardTo;
        bool readying = inReplay && !wanted;
        if (panel != null && panel.ActiveSelf != wanted) panel.SetActive(wanted);
        if (preparing != null && preparing.ActiveSelf != readying) preparing.SetActive(readying);
        if (readying) ShowReadiness(replays!);
        if (!wanted || replays!.Replay is not { } replay) return;
        ReplayHeader h = replay.Header;
        if (!placed) Place(h);
        float length = MathF.Max(h.seconds, 0.001f);
        track?.SetHealth(Math.Clamp(replays.PlayedSeconds / length, 0f, 1f));
        int second = (int)replays.PlayedSeconds;
        if (second != shownSecond)
        {
            shownSecond = second;
            time?.SetText(Minutes(second) + " / " + total + "   WAVE " + (Levels.WaveManager.i?.currentWave + 1 ?? 1).ToString(CultureInfo.InvariantCulture));
        }
        if (replays.speed != shownSpeed || replays.paused != shownPaused || replays.ReplayEnded != shownEnd)
        {
            shownSpeed = replays.speed;
            shownPaused = replays.paused;
            shownEnd = replays.ReplayEnded;
            string what = shownEnd ? "END" : shownPaused ? "PAUSED" : shownSpeed.ToString(CultureInfo.InvariantCulture) + "×";
            state?.SetText("REPLAY " + what);
        }
    }

    /// <summary>"PREPARING THE REPLAY… N %": the frames played silently of those before the part to be seen.</summary>
    private void ShowReadiness(ReplayManager replays)
    {
        int percent = PreparedPercent(replays.PlayedFrames, replays.FastForwardTo);
        if (percent == shownPercent) return;
        shownPercent = percent;
        preparingText?.SetText("PREPARING THE REPLAY… " + percent.ToString(CultureInfo.InvariantCulture) + " %");
    }

    public static int PreparedPercent(int played, int toBePlayed) => toBePlayed <= 0 ? 100 : Math.Clamp((int)(100L * played / toBePlayed), 0, 100);

    private void Place(ReplayHeader h)
    {
        placed = true;
        total = Minutes((int)h.seconds);
        // A wave's place on the track: its frame's share of the game's frames (frames are near enough even in length).
        int span = Math.Max(1, h.frames - h.startFrame);
        for (int k = 0; k < waveMarks.Length; k++)
        {
            bool shown = k < h.waveFrames.Length;
            waveMarks[k].SceneObject.SetActive(shown);
            if (!shown) continue;
            float at = Math.Clamp((h.waveFrames[k] - h.startFrame) / (float)span, 0f, 1f);
            waveMarks[k].anchorMin = new System.Numerics.Vector2(at, 0f);
            waveMarks[k].anchorMax = new System.Numerics.Vector2(at, 1f);
        }
    }

    private static string Minutes(int seconds) => (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
