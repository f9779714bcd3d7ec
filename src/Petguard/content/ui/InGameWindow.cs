using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The heads-up display over the arena. Corners hold the pet (top left), the coins, score and
/// pause (top right) and the gear (bottom right); the wave and the message line sit at the top
/// centre; the middle stays clear for play and the pop-up menus. Each button with a key wears
/// a small key cap and is bound to that key.
/// </summary>
internal static class InGameWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.InGame, CameraManager.CameraPresetIDs.BasicInGame);
        var screen = w.AddComponent(new InGameScreen());
        screen.petIcon = PetCard(ui, w);
        HeroCard(w);
        TopCentre(ui, w, screen);
        TopRight(ui, w, screen);
        Gear(ui, w, screen);
        // Over the cards: a number rising from a zombie at the top of the view stays readable.
        FightFeedbackLayer.Numbers(w);

        Label tip = Text(w, "TipLine", UiRect.At(new(0, 1), new(40, -36), new(1000, 90), new(0, 1)), "", 31, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
        tip.wrap = true;
        tip.verticalAlign = VerticalAlign.Bottom;
        // A heavier outline and a drop shadow: the line sits over bright sand and grass.
        tip.outlineWidth = 4;
        tip.shadowOffset = new Vector2(0, 3);
        w.AddComponent(new RandomTipDisplay { display = tip, db = ui.Content.Tips, breaksOnly = true });

        PetMarker(w);
        AttackerMarker(w);
        EnemyMarker(w);
        KeepCardsOffPlay(w);
        FightFeedbackLayer.Moments(w, w.FindChild("Coins")?.FindChild("Coin")?.GetComponent<UiRect>());
        InGamePopups.Build(ui, w, screen);
        // The banner gives way to an offer opened as a wave begins or ends.
        if (w.GetComponentInChildren<WaveBanner>(includeInactive: true) is { } banner) banner.offers = Cards(w, ["YNMenu", "ItemDisplay", "BuyMenu"]);
        ShopListPanels.Build(ui, w);
        // Over the shop lists it is asked from.
        screen.question = InGamePopups.Question(w);
    }

    /// <summary>
    /// The hero's health under the pet's card, and the count over a knocked-down hero until it
    /// gets up. The player character is built before the interface, so its bar is attached here.
    /// </summary>
    private static void HeroCard(SceneObject w)
    {
        Image card = Panel(w, "HeroCard", UiRect.At(new(0, 0), new(40, 196), new(560, 86)), UiPalette.Panel, 43, outlined: true);
        card.raycastTarget = false;
        Text(card.SceneObject, "Caption", UiRect.At(new(0, 0.5f), new(28, 0), new(120, 50), new(0, 0.5f)), "YOU", 32, UiPalette.Cream, align: HorizontalAlign.Left);
        HealthBar bar = Gauge(card.SceneObject, "HeroHealthbar", UiRect.At(new(0, 0.5f), new(160, 0), new(370, 40), new(0, 0.5f)), UiPalette.Accent, UiPalette.Sky);
        if (PlayerController.player?.playerCharacter?.GetHealth() is { } health)
        {
            health.SetHealthBar(bar);
            bar.SetHealth(health.maxHealth > 0f ? health.currentHealth / health.maxHealth : 0f);
        }

        Label count = Text(w, "HeroCountdown", Centre(0, 0, 160, 140), "3", 110, UiPalette.Cream);
        count.outlineWidth = 8;
        count.GetComponent<UiRect>()!.followsScreenPoint = true;
        count.SceneObject.SetActive(false);
        w.AddComponent(new HeroCountdown { label = count });
    }

    /// <summary>The pet's badge at the screen's edge while it is out of view, its gold pointer towards it.</summary>
    private static void PetMarker(SceneObject w)
    {
        (SceneObject marker, UiRect pointer, Image ring) = Badge(w, "PetMarker", 110, 44, UiPalette.Gold, UiPalette.Berry, 5, UiPalette.Gold);
        Image face = Icon(ring.SceneObject, "PetIcon", UiRect.Fill(12));
        marker.SetActive(false);
        w.AddComponent(new PetEdgeMarker { marker = marker.GetComponent<UiRect>(), pointer = pointer, icon = face, ring = ring, hurt = w.FindChild("PetCard")?.GetComponent<PetHurtAlert>(), avoid = EdgePanels(w), cards = Cards(w, HidingCards) });
    }

    /// <summary>A danger badge, an exclamation on red with a cream pointer, at the edge towards an enemy that hurts the hero or the pet from out of view.</summary>
    private static void AttackerMarker(SceneObject w)
    {
        (SceneObject marker, UiRect pointer, Image ring) = Badge(w, "AttackerMarker", 96, 38, UiPalette.Cream, UiPalette.Berry, 6, UiPalette.Cream);
        Text(ring.SceneObject, "Danger", UiRect.Fill(6), "!", 64, UiPalette.Cream);
        marker.SetActive(false);
        w.AddComponent(new AttackerEdgeMarker { marker = marker.GetComponent<UiRect>(), pointer = pointer, avoid = EdgePanels(w, "PetMarker") });
    }

    /// <summary>A red badge with the count of the last enemies, at the edge towards the nearest while none is in view.</summary>
    private static void EnemyMarker(SceneObject w)
    {
        (SceneObject marker, UiRect pointer, Image ring) = Badge(w, "EnemyMarker", 96, 38, UiPalette.Cream, UiPalette.Accent, 5, UiPalette.Cream);
        Label count = Text(ring.SceneObject, "Count", UiRect.Fill(6), "3", 50, UiPalette.Cream);
        marker.SetActive(false);
        w.AddComponent(new EnemyEdgeMarker { marker = marker.GetComponent<UiRect>(), pointer = pointer, count = count, avoid = EdgePanels(w, "PetMarker", "AttackerMarker") });
    }

    /// <summary>
    /// An edge badge's parts: a round ring of <paramref name="size"/> reference units with a round
    /// pointer at its middle, which the badge's component moves to the rim towards what it points at.
    /// </summary>
    private static (SceneObject marker, UiRect pointer, Image ring) Badge(SceneObject w, string name, float size, float pointerSize,
        Color pointerColour, Color ringColour, float ringOutline, Color ringOutlineColour)
    {
        SceneObject marker = Node(w, name, new UiRect { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, sizeDelta = new(size, size), followsScreenPoint = true });
        Image pointer = Panel(marker, "Pointer", UiRect.At(new(0.5f, 0.5f), Vector2.Zero, new(pointerSize, pointerSize), new(0.5f, 0.5f)), pointerColour, pointerSize * 0.5f);
        pointer.outlineWidth = 4;
        pointer.outlineColor = UiPalette.Outline;
        pointer.raycastTarget = false;
        Image ring = Panel(marker, "Ring", UiRect.Fill(), ringColour, size * 0.5f);
        ring.outlineWidth = ringOutline;
        ring.outlineColor = ringOutlineColour;
        ring.raycastTarget = false;
        return (marker, pointer.GetComponent<UiRect>()!, ring);
    }

    /// <summary>The panels along the screen's edges that an edge badge keeps clear of, and <paramref name="more"/>.</summary>
    private static UiRect[] EdgePanels(SceneObject w, params string[] more)
    {
        var avoid = new List<UiRect>();
        foreach (string panel in (string[])["PetCard", "HeroCard", "WaveInfoButton", "Coins", "Pause", "ScoreCaption", "CurrentScore", "CurrentWeapon", "AmmoDisplay", "ReloadInfo", "CurrentEquipment", "CurrentPowerUp", "CurrentTurret", "TipLine", .. more])
        {
            if (w.FindChild(panel)?.GetComponent<UiRect>() is { } rect) avoid.Add(rect);
        }
        return [.. avoid];
    }

    /// <summary>
    /// The play camera frames the fight in the band between the cards along the top and the gear at
    /// the bottom. Only the cards always shown count: a reload sign or a held power-up coming and
    /// going must not move the picture.
    /// </summary>
    private static void KeepCardsOffPlay(SceneObject w)
    {
        if (CameraManager.i?.mainCam is not { } camera) return;
        camera.hudCards = Cards(w, ["PetCard", "HeroCard", "WaveInfoButton", "Coins", "Pause", "CurrentScore", "CurrentWeapon", "AmmoDisplay", "CurrentEquipment"]);
    }

    /// <summary>Every card of the display that hides what stands behind it, the gear slots too.</summary>
    private static readonly string[] HidingCards = ["PetCard", "HeroCard", "WaveInfoButton", "Coins", "Pause", "CurrentWeapon", "AmmoDisplay", "CurrentEquipment", "CurrentPowerUp", "CurrentTurret"];

    private static UiRect[] Cards(SceneObject w, string[] names)
    {
        var cards = new List<UiRect>();
        foreach (string card in names)
        {
            if (w.FindChild(card)?.GetComponent<UiRect>() is { } rect) cards.Add(rect);
        }
        return [.. cards];
    }

    private static Image PetCard(UiLayout ui, SceneObject w)
    {
        Image card = Panel(w, "PetCard", UiRect.At(new(0, 0), new(40, 36), new(560, 150)), UiPalette.Panel, 75, outlined: true);
        card.raycastTarget = false;
        // Wherever the pet is, its card cries out when it is hurt.
        card.SceneObject.AddComponent(new PetHurtAlert { card = card });
        Image ring = Panel(card.SceneObject, "IconRing", UiRect.At(new(0, 0.5f), new(15, 0), new(120, 120), new(0, 0.5f)), UiPalette.Berry, 60);
        ring.raycastTarget = false;
        Image icon = Icon(ring.SceneObject, "PetIcon", UiRect.Fill(10));
        Text(card.SceneObject, "Caption", UiRect.At(new(0, 0), new(160, 20), new(360, 44), new(0, 0)), "YOUR PET", 32, UiPalette.Cream, align: HorizontalAlign.Left);
        ui.Element(UIElementIDs.PetHealthbar, Gauge(card.SceneObject, "PetHealthbar", UiRect.At(new(0, 0), new(160, 76), new(370, 46), new(0, 0)), UiPalette.Leaf, UiPalette.Sky));
        return icon;
    }

    private static void TopCentre(UiLayout ui, SceneObject w, InGameScreen screen)
    {
        Button wave = Button(w, "WaveInfoButton", UiKit.TopCentre(30, 460, 100), "", UiPalette.Panel, screen.WaveInfo);
        wave.SceneObject.GetComponent<Image>()!.outlineColor = UiPalette.Accent.WithAlpha(0.85f);
        // While it cannot be pressed it is still the wave display: keep it solid and its count legible.
        wave.disabledColor = new Color(0.8f, 0.8f, 0.8f, 0.95f);
        wave.disabledContentAlpha = 0.85f;
        ui.Element(UIElementIDs.WaveInfo, Text(wave.SceneObject, "WaveInfo", UiRect.Fill(8), "WAVE 1", 44, UiPalette.Cream));
        ActionCap(wave.SceneObject, GameAction.NextWave, new Vector2(0, 0), new Vector2(4, 4));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, wave, GameAction.NextWave, pad: GamepadButton.DpadDown);

        Label timer = Text(w, "PowerUpTimer", UiKit.TopCentre(136, 660, 48), "", 34, UiPalette.Gold);
        ui.Element(UIElementIDs.PowerUpTimer, timer);
    }

    private static void TopRight(UiLayout ui, SceneObject w, InGameScreen screen)
    {
        Button pause = Button(w, "Pause", UiRect.At(new(1, 0), new(-40, 36), new(110, 110)), "", UiPalette.Panel, screen.PauseGame);
        pause.SceneObject.GetComponent<Image>()!.outlineColor = UiPalette.Accent.WithAlpha(0.85f);
        Panel(pause.SceneObject, "BarLeft", Centre(-16, 0, 18, 54), UiPalette.Cream, 6).raycastTarget = false;
        Panel(pause.SceneObject, "BarRight", Centre(16, 0, 18, 54), UiPalette.Cream, 6).raycastTarget = false;
        ActionCap(pause.SceneObject, GameAction.Pause, new Vector2(0.5f, 0), Vector2.Zero, 32);
        ui.Shortcuts.Bind(UIWindowIDs.InGame, pause, GameAction.Pause, pad: GamepadButton.Start);

        Image coins = Panel(w, "Coins", UiRect.At(new(1, 0), new(-175, 46), new(300, 90)), UiPalette.Panel, 45, outlined: true);
        coins.raycastTarget = false;
        Image coin = Panel(coins.SceneObject, "Coin", UiRect.At(new(0, 0.5f), new(16, 0), new(62, 62), new(0, 0.5f)), UiPalette.Gold, 31);
        coin.outlineWidth = 5;
        coin.outlineColor = UiPalette.AccentDark;
        coin.raycastTarget = false;
        ui.Element(UIElementIDs.CoinDisplay, Text(coins.SceneObject, "CoinDisplay", UiRect.At(new(1, 0.5f), new(-26, 0), new(200, 76), new(1, 0.5f)), "0", 50, UiPalette.Gold, align: HorizontalAlign.Right));

        Text(w, "ScoreCaption", UiRect.At(new(1, 0), new(-40, 160), new(420, 36)), "SCORE", 30, UiPalette.Muted, align: HorizontalAlign.Right);
        ui.Element(UIElementIDs.CurrentScoreDisplay, Text(w, "CurrentScore", UiRect.At(new(1, 0), new(-40, 198), new(420, 80)), "0", 68, UiPalette.Cream, align: HorizontalAlign.Right));
    }

    /// <summary>The bottom-right cluster: weapon with its ammunition, equipment, power-up and turret.</summary>
    private static void Gear(UiLayout ui, SceneObject w, InGameScreen screen)
    {
        Button weaponButton = Slot(w, "CurrentWeapon", new(-50, -50), 210, screen.CurrentWeaponDisplay, out Image weaponBg, out Image weaponIcon);
        ui.Element(UIElementIDs.CurrentWeaponDisplay, weaponButton.SceneObject.AddComponent(new CurrentWeaponDisplay { background = weaponBg, icon = weaponIcon, rankMark = RankMark(weaponButton.SceneObject, 16f) }));
        ActionCap(weaponButton.SceneObject, GameAction.NextWeapon, new Vector2(0, 0), new Vector2(34, 26));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, weaponButton, GameAction.NextWeapon, pad: GamepadButton.North, altPad: GamepadButton.LeftShoulder);
        ui.Shortcuts.BindWheel(UIWindowIDs.InGame, weaponButton);
        ui.Element(UIElementIDs.AmmoDisplay, Gauge(w, "AmmoDisplay", UiRect.At(new(1, 1), new(-50, -276), new(210, 34)), UiPalette.Gold, UiPalette.Cream));
        Image reload = Panel(w, "ReloadInfo", UiRect.At(new(1, 1), new(-50, -322), new(210, 60)), UiPalette.Berry, 30);
        Text(reload.SceneObject, "Caption", UiRect.Fill(4), "RELOAD!", 36, UiPalette.Cream);
        reload.SceneObject.AddComponent(new PulseScale { amount = 0.06f, speed = 8f });
        reload.SceneObject.SetActive(false);
        ui.Element(UIElementIDs.ReloadInfo, reload.SceneObject);

        Button equipmentButton = Slot(w, "CurrentEquipment", new(-290, -50), 160, screen.CurrentTacticalEquipmentDisplay, out Image equipmentBg, out Image equipmentIcon);
        Image badge = Panel(equipmentButton.SceneObject, "CountBadge", UiRect.At(new(1, 1), new(8, 8), new(70, 70), new(1, 1)), UiPalette.Accent, 35);
        badge.raycastTarget = false;
        Label count = Text(badge.SceneObject, "Count", UiRect.Fill(), "0", 38, UiPalette.Cream);
        ui.Element(UIElementIDs.CurrentTacticalEquipmentDisplay, equipmentButton.SceneObject.AddComponent(new CurrentTacticalEquipmentDisplay { background = equipmentBg, icon = equipmentIcon, count = count }));

        ItemDisplay powerUp = ui.Element(UIElementIDs.CurrentPowerUp, ItemSlot(w, "CurrentPowerUp", new(-480, -50), screen.PowerUpButton, GameAction.PowerUp));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, powerUp.GetComponent<Button>()!, GameAction.PowerUp, pad: GamepadButton.DpadUp);
        ItemDisplay turret = ui.Element(UIElementIDs.CurrentTurret, ItemSlot(w, "CurrentTurret", new(-650, -50), screen.TurretButton, GameAction.Turret));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, turret.GetComponent<Button>()!, GameAction.Turret, pad: GamepadButton.DpadRight);
    }

    /// <summary>A square gear button: a dark frame, a coloured background that pops on change, the icon.</summary>
    private static Button Slot(SceneObject w, string name, Vector2 corner, float size, Action onClick, out Image background, out Image icon)
    {
        Button button = Button(w, name, UiRect.At(new(1, 1), corner, new(size, size)), "", UiPalette.Panel, onClick);
        background = Panel(button.SceneObject, "Background", UiRect.Fill(10), UiPalette.PanelSoft, UiPalette.ButtonRadius - 6);
        background.raycastTarget = false;
        background.SceneObject.AddComponent(new PopIn());
        icon = Icon(button.SceneObject, "Icon", UiRect.Fill(size * 0.14f));
        return button;
    }

    /// <summary>A stored item (power-up, turret): glow in its rank colour behind its icon; hidden until one is held.</summary>
    private static ItemDisplay ItemSlot(SceneObject w, string name, Vector2 corner, Action onClick, GameAction key)
    {
        Button button = Button(w, name, UiRect.At(new(1, 1), corner, new(140, 140)), "", UiPalette.Panel, onClick);
        Image glow = Panel(button.SceneObject, "Glow", UiRect.Fill(8), new Color(1, 1, 1, 0.9f), 62);
        glow.raycastTarget = false;
        Image icon = Icon(button.SceneObject, "Icon", UiRect.Fill(22));
        ActionCap(button.SceneObject, key, new Vector2(0, 0), new Vector2(20, 20));
        button.SceneObject.SetActive(false);
        return button.SceneObject.AddComponent(new ItemDisplay { icon = icon, glow = glow, rankMark = RankMark(button.SceneObject) });
    }
}
