using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Pause: the arena frozen behind a card with the four ways on, and the controls below it. Escape resumes.</summary>
internal static class PauseScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.PauseScreen, CameraManager.CameraPresetIDs.None);
        PauseScreen screen = w.AddComponent(new PauseScreen());
        SceneObject card = ModalCard(w, 720, 738);
        // Lifted above the centre so the controls strip fits under it.
        card.GetComponent<UiRect>()!.anchoredPosition = new Vector2(0, -95);
        Text(card, "Title", TopCentre(34, 640, 110), "PAUSED", UiPalette.HeadingSize + 16, UiPalette.Cream);
        Button resume = Button(card, "Resume", TopCentre(150, 520, 96), "RESUME", UiPalette.Leaf, screen.GetBackToGame, 52);
        KeyCap(resume.SceneObject, "ESC", new Vector2(0, 0), new Vector2(8, 8));
        Button(card, "Restart", TopCentre(264, 520, 96), "RESTART", UiPalette.Accent, screen.AskRestart, 52);
        // It applies at once; a gentler one makes the game count under it.
        ChallengeButton.Build(card, TopCentre(378, 520, 96), 40);
        Button(card, "Settings", TopCentre(492, 520, 96), "SETTINGS", UiPalette.Sky, screen.OpenSettings, 52);
        Button(card, "Home", TopCentre(606, 520, 96), "HOME", UiPalette.Berry, screen.AskHome, 52);
        // Escape and East resume as the window's back; Start toggles the pause as it began it.
        FocusScope scope = UiLayout.Scope(w);
        scope.cancel = resume;
        scope.firstFocus = resume;
        ui.Shortcuts.Bind(UIWindowIDs.PauseScreen, resume, Key.None, pad: GamepadButton.Start);
        ControlsStrip.Build(w, 28);
        LeaveDialog(w, screen);
    }

    /// <summary>The question RESTART and HOME ask, over the card and the strip: STAY is the focus and Escape's answer.</summary>
    private static void LeaveDialog(SceneObject w, PauseScreen screen)
    {
        SceneObject ask = Node(w, "LeaveDialog", UiRect.Fill());
        SceneObject card = ModalCard(ask, 900, 440);
        Text(card, "Heading", TopCentre(40, 820, 100), "LEAVE THIS GAME?", 72, UiPalette.Accent);
        Label body = Text(card, "Body", TopCentre(150, 800, 100), "", 38, UiPalette.Cream, bold: false);
        body.wrap = true;
        ButtonPair(card, 44, new(340, 116), ("Leave", "LEAVE", UiPalette.Berry, screen.Leave), ("Stay", "STAY", UiPalette.Leaf, screen.Stay));
        Button stay = card.FindChild("Stay")!.GetComponent<Button>()!;
        KeyCap(stay.SceneObject, "ESC", new Vector2(0, 0), new Vector2(8, 8), 32);
        ask.AddComponent(new FocusScope { modal = true, opensOnFirst = true, firstFocus = stay, cancel = stay });
        ask.SetActive(false);
        screen.leaveDialog = ask;
        screen.leaveText = body;
    }
}
