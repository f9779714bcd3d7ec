using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Content.Ui;

/// <summary>
/// Builds the canvas with every window and element, then the window manager on the canvas with
/// the authored lists. The whole tree joins the scene at once, windows inactive.
/// </summary>
internal static class UserInterfaceBuilder
{
    public const string RootName = nameof(UIManager);

    /// <summary>The message line's top and width in reference units: the column between the top corners' cards.</summary>
    public const float MessageLineTop = 186f;
    public const float MessageLineWidth = 700f;

    public static UIManager Build(Scene scene, GameContent content)
    {
        var root = new SceneObject(RootName);
        root.AddComponent(new UiCanvas());
        var ui = new UiLayout(root, content);
        TitleScreenWindow.Build(ui);
        HomeScreenWindow.Build(ui);
        SurvivalScreenWindow.Build(ui);
        CampaignScreenWindow.Build(ui);
        PetShopWindow.Build(ui);
        AboutWindow.Build(ui);
        RecordsWindow.Build(ui);
        CharacterCustomizerWindow.Build(ui);
        MessagePanel(ui);
        InGameWindow.Build(ui);
        PauseScreenWindow.Build(ui);
        LosingScreenWindow.Build(ui);
        WinningScreenWindow.Build(ui);
        // Settings last: it opens over home and pause and draws above them.
        SettingsWindow.Build(ui);
        MessageLine(ui);
        ReplayStrip(ui);
        RoomyHud.Build(ui);
        FrameRateCounter(ui);
        ReplayReadiness(ui);
        BindBackButtons(ui);
        UIManager manager = root.AddComponent(new UIManager { windowConfig = ui.Windows, elementConfig = ui.Elements });
        scene.Add(root);
        return manager;
    }

    /// <summary>
    /// The message line ("THEY'RE COMING!", "UNLOCK IT FIRST!", "THE MENUS KEEP THAT KEY!") belongs to no
    /// window: it hangs from the canvas after every window, so whatever is up, the message is read
    /// over it. It takes no pointer, so nothing under it stops working.
    /// </summary>
    private static void MessageLine(UiLayout ui)
    {
        var holder = new SceneObject("MessageLine");
        holder.AddComponent(UiRect.Fill());
        ui.Canvas.AddChild(holder);
        // Under the wave panel, between the pet's and hero's cards and the score, clear of the
        // banners below it; a long message takes a second line rather than running under a card.
        Label log = UiKit.Text(holder, "LogText", UiKit.TopCentre(MessageLineTop, MessageLineWidth, 104), "", 44, UiPalette.Accent);
        log.wrap = true;
        log.outlineWidth = 6;
        log.SceneObject.AddComponent(new MessageLineFade());
        log.SceneObject.SetActive(false);
        ui.Element(UIElementIDs.LogText, log);
    }

    /// <summary>
    /// The message panel, closed with a click: the save's notice is read from the title on. It
    /// hangs over every menu and under the game's window, whose cards it must not cover.
    /// </summary>
    private static void MessagePanel(UiLayout ui)
    {
        var holder = new SceneObject("MessagePanel");
        holder.AddComponent(UiRect.Fill());
        ui.Canvas.AddChild(holder);
        Button message = UiKit.Button(holder, "MessageText", UiRect.At(new(1, 0), new(-40, 320), new(680, 200)), "", UiPalette.Panel, static () => UIManager.i?.HideMessage());
        message.SceneObject.GetComponent<Image>()!.outlineColor = UiPalette.Accent.WithAlpha(0.85f);
        Label text = UiKit.Text(message.SceneObject, "Text", UiRect.Fill(24), "", 40, UiPalette.Cream);
        text.wrap = true;
        ui.Element(UIElementIDs.MessageText, message.SceneObject);
    }

    /// <summary>
    /// The card over everything while a replay plays the run before its part silently: the
    /// window draws only the interface then, and this says how far it has come. It takes no
    /// pointer, so the replayed clicks still meet what they met.
    /// </summary>
    private static void ReplayReadiness(UiLayout ui)
    {
        Image cover = UiKit.Panel(ui.Canvas, "ReplayPreparing", UiRect.Fill(), UiPalette.Panel.WithAlpha(1f), 0);
        cover.raycastTarget = false;
        Label text = UiKit.Text(cover.SceneObject, "Text", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 80)), "", 48, UiPalette.Cream);
        cover.SceneObject.SetActive(false);
        ReplayBar bar = ui.Canvas.GetComponent<ReplayBar>()!;
        bar.preparing = cover.SceneObject;
        bar.preparingText = text;
    }

    /// <summary>
    /// The replay's strip along the bottom edge, over every window (the game's display, the
    /// result that ends it): time, a track marked at each wave, the speed and its keys. It keeps
    /// left of the gear and under the result cards' buttons, and takes no pointer.
    /// </summary>
    private static void ReplayStrip(UiLayout ui)
    {
        Image panel = UiKit.Panel(ui.Canvas, "ReplayBar", UiRect.At(new Vector2(0, 1), new Vector2(40, -6), new Vector2(1000, 124), new Vector2(0, 1)), UiPalette.Panel.WithAlpha(0.9f), 16, outlined: true);
        panel.raycastTarget = false;
        // Shown only in a replay, it takes the room the grown display leaves rather than holding it back.
        panel.SceneObject.GetComponent<UiRect>()!.givesWay = true;
        Label time = UiKit.Text(panel.SceneObject, "Time", UiKit.At(0, 0, 20, 4, 320, 40), "", 30, UiPalette.Cream, align: HorizontalAlign.Left);
        Label state = UiKit.Text(panel.SceneObject, "State", UiKit.At(1, 0, -20, 4, 400, 40), "", 28, UiPalette.Gold, align: HorizontalAlign.Right);
        // The keys on a line of their own, so every word is read at the size the rest of the screen is.
        Label keys = UiKit.Text(panel.SceneObject, "Keys", UiKit.At(0, 0, 20, 44, 960, 40), ReplayBar.Keys, 28, UiPalette.Cream, align: HorizontalAlign.Left);
        keys.SceneObject.GetComponent<UiRect>()!.pivot = new Vector2(0, 0);
        state.SceneObject.GetComponent<UiRect>()!.pivot = new Vector2(1, 0);
        time.SceneObject.GetComponent<UiRect>()!.pivot = new Vector2(0, 0);
        HealthBar track = UiKit.Gauge(panel.SceneObject, "Track", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(960, 28), new Vector2(0.5f, 1)), UiPalette.Accent, UiPalette.Accent);
        var marks = new UiRect[48];
        SceneObject trackObject = track.SceneObject;
        for (int k = 0; k < marks.Length; k++)
        {
            Image mark = UiKit.Panel(trackObject, "Wave" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), new UiRect
            {
                anchorMin = new Vector2(0, 0),
                anchorMax = new Vector2(0, 1),
                sizeDelta = new Vector2(4, 8),
            }, UiPalette.Cream, 0);
            mark.raycastTarget = false;
            marks[k] = mark.SceneObject.GetComponent<UiRect>()!;
            mark.SceneObject.SetActive(false);
        }
        panel.SceneObject.SetActive(false);
        ui.Canvas.AddComponent(new ReplayBar { panel = panel.SceneObject, time = time, state = state, track = track, waveMarks = marks });
    }

    /// <summary>
    /// The frame-rate counter over everything, in the bottom-right corner: low enough to pass under
    /// the gear's margin in play, where no window has a button.
    /// </summary>
    private static void FrameRateCounter(UiLayout ui)
    {
        Image panel = UiKit.Panel(ui.Canvas, "FrameRate", UiRect.At(new(1, 1), new(-4, -4), new(150, 40), new(1, 1)), new Engine.Rendering.Color(0, 0, 0, 0.6f), 10);
        panel.raycastTarget = false;
        Label label = UiKit.Text(panel.SceneObject, "Rate", UiRect.Fill(4), "", 28, UiPalette.Cream);
        panel.SceneObject.SetActive(false);
        ui.Canvas.AddComponent(new FrameRateCounter { panel = panel.SceneObject, label = label });
    }

    /// <summary>Escape (and the pad's east button) presses a menu window's back button, where it has one; the button wears the key.</summary>
    private static void BindBackButtons(UiLayout ui)
    {
        foreach (UIWindow window in ui.Windows)
        {
            if (window.id is UIWindowIDs.InGame or UIWindowIDs.PauseScreen || window.window == null) continue;
            if (FindBackButton(window.window) is not { } back) continue;
            UiLayout.Scope(window.window).cancel = back;
            UiKit.KeyCap(back.SceneObject, "ESC", new Vector2(0, 0), new Vector2(8, 8), 32);
        }
    }

    private static Button? FindBackButton(SceneObject obj)
    {
        if (obj.Name == "Back" && obj.GetComponent<Button>() is { } button) return button;
        foreach (SceneObject child in obj.Children)
        {
            if (FindBackButton(child) is { } found) return found;
        }
        return null;
    }
}
