using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Survival: the map framed by the camera, its name between the arrows, the high score and the start.</summary>
internal static class SurvivalScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.SurvivalScreen, CameraManager.CameraPresetIDs.MapSelection);
        // The swipe area lies under everything else, so the buttons keep their presses.
        Image swipeSurface = w.AddComponent(new Image { color = new(0, 0, 0, 0) });
        swipeSurface.raycastTarget = true;
        TouchInputRegion swipe = w.AddComponent(new TouchInputRegion { useVisibleStick = false, holdActivationTime = 0.8f, stickActivationRatio = 0.04f });

        Heading(w, "SURVIVAL");
        Text(w, "Hint", TopCentre(160, 1100, 50), "Swipe or use the arrows to pick a map", 36, UiPalette.Cream);

        Image card = Panel(w, "MapCard", BottomCentre(60, 1160, 400), UiPalette.Panel, UiPalette.Radius, outlined: true);
        SceneObject c = card.SceneObject;
        Text(c, "MapLabel", TopCentre(24, 700, 44), "MAP", 34, UiPalette.Muted);
        Label mapName = Text(c, "MapName", TopCentre(60, 700, 110), "Playgrounds", 84, UiPalette.Accent);
        Label hi = Text(c, "HiScore", TopCentre(170, 700, 56), "HIGH SCORE: 0", 40, UiPalette.Gold);
        // The display holds only the number (or "NONE YET" before a first score), so it needs a caption.
        Text(hi.SceneObject, "Caption", UiKit.At(0.5f, 0.5f, -190, 0, 300, 56), "BEST", 34, UiPalette.Muted);
        ui.Element(UIElementIDs.HiScoreDisplay, hi);

        var screen = w.AddComponent(new SurvivalScreen { mapName = mapName, inputRegion = swipe });
        // The arrow keys press the arrow buttons, so the name, the best score and the save follow.
        Button previous = Button(c, "Previous", UiRect.At(new(0, 0), new(30, 60), new(150, 150), new(0, 0)), "<", UiPalette.Sky, screen.PreviousMap, 90);
        Button next = Button(c, "Next", UiRect.At(new(1, 0), new(-30, 60), new(150, 150), new(1, 0)), ">", UiPalette.Sky, screen.NextMap, 90);
        ActionCap(previous.SceneObject, GameAction.PreviousChoice, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, 4));
        ActionCap(next.SceneObject, GameAction.NextChoice, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, 4));
        // The arrows change the map and leave the focus on START, whether clicked, keyed or padded:
        // they take no focus, and the pad's left and right press them as the keys do.
        previous.focusable = false;
        next.focusable = false;
        ui.Shortcuts.Bind(UIWindowIDs.SurvivalScreen, previous, GameAction.PreviousChoice, pad: GamepadButton.DpadLeft);
        ui.Shortcuts.Bind(UIWindowIDs.SurvivalScreen, next, GameAction.NextChoice, pad: GamepadButton.DpadRight);
        Button start = Button(c, "Start", BottomCentre(30, 460, 120), "START", UiPalette.Leaf, screen.StartSurvival, 60);
        start.SceneObject.AddComponent(new PulseScale { amount = 0.03f });
        UiLayout.Scope(w).firstFocus = start;

        BackButton(w, screen.GoHome);
        // Top right, as on the campaign screen: up from START reaches it.
        ChallengeButton.Build(w, UiKit.At(1, 0, -60, 50, 560, 100), 40, UiKit.At(1, 0, -60, 164, 560, 70));
    }
}
