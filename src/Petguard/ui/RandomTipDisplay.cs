using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// A tip line: a random tip each time it is shown, one that fits the mode played and the moment,
/// worded for the control scheme in use. The heads-up display's line shows only in the breaks
/// between waves, where there is time to read it, and is gone while a wave is fought.
/// </summary>
public sealed class RandomTipDisplay : Component
{
    public Label? display;
    public RandomTipDatabank? db;

    /// <summary>Shown from a break's start to its end only, with a new tip each break.</summary>
    public bool breaksOnly;

    /// <summary>Cards the line gives way to: while one is shown over it, the line waits unseen.</summary>
    public UiRect[] givesWayTo = [];

    private bool wanted;

    protected override void OnCreate()
    {
        if (!breaksOnly || CustomEventManager.i is not { } hub) return;
        hub.CoolDownBegin += ShowForBreak;
        hub.CoolDownEnd += Hide;
        hub.GameEnd += Hide;
    }

    protected override void OnEnable()
    {
        if (!breaksOnly)
        {
            wanted = true;
            SetText(GetRandomTip());
        }
        else if (WaveManager.i is { coolDown: true }) ShowForBreak();
        else Hide();
    }

    protected override void OnFrame()
    {
        if (givesWayTo.Length > 0) Refresh();
    }

    private void ShowForBreak()
    {
        wanted = true;
        Refresh();
        SetText(GetRandomTip());
    }

    private void Hide()
    {
        wanted = false;
        Refresh();
    }

    private void Refresh()
    {
        if (display == null) return;
        bool show = wanted && !Covered();
        if (display.SceneObject.ActiveSelf != show) display.SceneObject.SetActive(show);
    }

    /// <summary>Whether a card it gives way to is shown over where the line stands.</summary>
    private bool Covered()
    {
        if (display == null) return false;
        PixelRect line = default;
        bool measured = false;
        for (int k = 0; k < givesWayTo.Length; k++)
        {
            if (givesWayTo[k] is not { } card || !card.SceneObject.ActiveInHierarchy) continue;
            if (!measured)
            {
                line = display.GetComponent<UiRect>()!.ComputeScreenRect();
                measured = true;
            }
            PixelRect overlap = line.Intersect(card.ComputeScreenRect());
            if (overlap.Width > 0f && overlap.Height > 0f) return true;
        }
        return false;
    }

    public string GetRandomTip()
    {
        // An empty tip list is a content fault; it reads as no tips rather than failing the draw.
        if (db == null || db.tips.Length == 0) return "No Tips Available...";
        int fitting = 0;
        for (int k = 0; k < db.tips.Length; k++)
        {
            if (FitsNow(db.MomentOf(k))) fitting++;
        }
        if (fitting == 0) return "No Tips Available...";
        int pick = Random.Range(0, fitting);
        for (int k = 0; k < db.tips.Length; k++)
        {
            if (!FitsNow(db.MomentOf(k))) continue;
            if (pick-- == 0) return TipWording.Word(db.tips[k], TipWording.KeysInUse());
        }
        return "No Tips Available...";
    }

    /// <summary>Break tips in a break only; a mode's tips in a game of that mode only.</summary>
    public static bool FitsNow(TipMoment moment) => moment switch
    {
        TipMoment.Break => WaveManager.i is { coolDown: true } && GameManager.i is { } game && game.GameInProgress(),
        TipMoment.Survival => LevelManager.i?.currentLevel is { survival: true },
        TipMoment.Campaign => LevelManager.i?.currentLevel is { survival: false },
        _ => true,
    };

    public void SetText(string txt) => display?.SetText(txt);
}
