using System.Text;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Soak;

/// <summary>
/// Steers the game back to a new survival game through its own buttons, clicked with the pointer as
/// a player would: answer whatever panel is up, leave the game in progress through the pause screen,
/// then home, survival, start. A button that cannot be found or does nothing is answered with Escape.
/// </summary>
internal static class Steering
{
    private const int FramesBetweenActions = 10;

    /// <summary>True when a new game began and runs in the in-game window within <paramref name="maxFrames"/>.</summary>
    public static bool BackToANewGame(GameWorld w, int maxFrames, out string story)
    {
        var steps = new StringBuilder();
        int begunBefore = w.GamesBegun;
        long start = w.Scene.Clock.FrameCount;
        string lastAction = "";
        int repeats = 0;
        while (w.Scene.Clock.FrameCount - start < maxFrames)
        {
            if (w.GamesBegun > begunBefore && GameManager.i is { gameActive: true, gamePaused: false }
                && UIManager.i?.currentWindow == UIWindowIDs.InGame)
            {
                story = steps.Append("playing").ToString();
                return true;
            }
            string action = Act(w, repeats);
            if (action == lastAction) repeats++;
            else
            {
                repeats = 0;
                lastAction = action;
                steps.Append(action).Append(" → ");
            }
            w.Host.StepFrames(FramesBetweenActions);
        }
        story = steps.Append("gave up").ToString();
        return false;
    }

    /// <summary>One step towards a new game; names what it did.</summary>
    private static string Act(GameWorld w, int repeats)
    {
        if (AdManager.i?.service is StandInAdService { Showing: not null }) return "wait for the intermission";
        if (UIManager.i is not { } ui) return Escape(w);
        // The same click three times over without effect: a player would try Escape.
        if (repeats >= 3 && repeats % 3 == 0) return Escape(w);
        if (Overlay(ui, UIElementIDs.RewardedAd) is { } offer) return Click(w, offer, "Decline");
        if (Overlay(ui, UIElementIDs.TutorialVideo) is { } tutorial) return Click(w, tutorial, "Close");
        if (Overlay(ui, UIElementIDs.AdfreeMessage) is { } adFree) return Click(w, adFree, "Close");
        if (Overlay(ui, UIElementIDs.YNMenu) is { } yesNo) return Click(w, yesNo, "No");
        if (!ui.windows.TryGetValue(ui.currentWindow, out UIWindow? shown) || shown.window is not { } window) return Escape(w);
        // The pause's HOME asks before it ends the game.
        if (window.FindChild("LeaveDialog") is { ActiveInHierarchy: true } ask) return Click(w, ask, "Leave");
        switch (ui.currentWindow)
        {
            case UIWindowIDs.TitleScreen:
                return window.GetComponent<Button>() is { } anywhere ? Press(w, anywhere, "title") : Escape(w);
            case UIWindowIDs.HomeScreen: return Click(w, window, "Survival");
            case UIWindowIDs.SurvivalScreen: return Click(w, window, "Start");
            case UIWindowIDs.InGame: return Click(w, window, "Pause");
            case UIWindowIDs.PauseScreen:
            case UIWindowIDs.LosingScreen:
            case UIWindowIDs.WinningScreen:
                return Click(w, window, "Home");
            default: return Click(w, window, "Back");
        }
    }

    private static SceneObject? Overlay(UIManager ui, UIElementIDs id)
        => ui.elements.TryGetValue(id, out SceneObject? element) && element.ActiveInHierarchy ? element : null;

    private static string Click(GameWorld w, SceneObject root, string name)
        => VisibleButtons.Named(w.Scene, root, name) is { } button ? Press(w, button, name) : Escape(w);

    private static string Press(GameWorld w, Button button, string name)
    {
        w.Host.Click(VisibleButtons.Centre(button));
        return "click " + name;
    }

    private static string Escape(GameWorld w)
    {
        w.Host.PressKey(Key.Escape);
        return "Escape";
    }
}
