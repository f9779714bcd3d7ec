using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>
/// The accessibility page's rows, chosen by clicks on the page, against what they do to a real
/// survival game played with the mouse and the pad.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AccessibilityTests : RoadSceneTest
{
    private static SceneObject Page => Ui.windows[UIWindowIDs.Settings].window!.FindChild("AccessibilityPanel")!;

    private static string Row(string name) => Page.FindChild("Card")!.FindChild(name)!.FindChild("Caption")!.GetComponent<Label>()!.text;

    /// <summary>From the title to the accessibility page, each row pressed as often as asked, then back home and into survival.</summary>
    private void ChooseAndStart(params (string row, int presses)[] choices) => ChooseAndStart(new SaveState { showedTutorial = true }, 0, choices);

    /// <summary>The same from <paramref name="save"/>, with the settings card's controls row pressed as often as asked first.</summary>
    private void ChooseAndStart(SaveState save, int controlsPresses, params (string row, int presses)[] choices)
    {
        Launch(save);
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Settings");
        SceneObject settingsCard = Ui.windows[UIWindowIDs.Settings].window!.FindChild("Card")!;
        for (int k = 0; k < controlsPresses; k++) Press(settingsCard.FindChild("Controls")!);
        Press(settingsCard.FindChild("Accessibility")!);
        Assert.True(Page.ActiveSelf);
        foreach ((string row, int presses) in choices)
        {
            for (int k = 0; k < presses; k++) Press(Page.FindChild("Card")!.FindChild(row)!);
        }
        Press(Page.FindChild("Card")!.FindChild("Done")!);
        Assert.False(Page.ActiveSelf);
        Press(settingsCard.FindChild("Back")!);
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        StartSurvivalFromHome();
        Assert.True(Game.UpdateReady() || !save.showedTutorial);
    }

    /// <summary>Every word drawn under <paramref name="root"/>, one text a line.</summary>
    private static string Words(SceneObject root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        return string.Join("\n", labels.Select(l => l.text));
    }

    /// <summary>
    /// The first game's how-to-play card, the controls strip of the pause and the tips tell the
    /// attack the way the chosen mode asks for it, with the mouse and with touch, and the card's
    /// words keep inside their boxes.
    /// </summary>
    [Theory]
    // presses of the attack row, touch-style controls → said by the card, by the pause's strip, by a tip
    [InlineData(0, false, "Left button: attack", "attack", "hold the mouse button")]
    [InlineData(1, false, "Click: attack on / off", "attack on/off", "click once to start and once to stop")]
    [InlineData(2, false, "You attack on your own", "attack (auto)", "walk up to a zombie: you attack on your own")]
    [InlineData(0, true, "AIM + ATTACK", "aim & attack", "hold a thumb on the right side")]
    [InlineData(1, true, "ATTACK ON / OFF", "aim, attack on/off", "touch the right side once to start and once to stop")]
    [InlineData(2, true, "you attack on your own", "aim (auto attack)", "walk up to a zombie: you attack on your own")]
    public void TheHowToPlayWordsFollowTheAttackMode(int presses, bool touch, string card, string strip, string tip)
    {
        ChooseAndStart(new SaveState(), touch ? 1 : 0, ("AttackMode", presses));
        SceneObject howToPlay = Element(UIElementIDs.TutorialVideo);
        Assert.True(howToPlay.ActiveInHierarchy);
        Assert.Contains(card, Words(howToPlay));
        if (presses != 0) Assert.DoesNotContain("Left button: attack", Words(howToPlay));
        List<string> faults = Petguard.Tests.Ui.LayoutCheck.TextsAndBounds(Host.Scene, "how to play");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal("To attack, " + tip + ".", TipWording.Word("To attack, {attack}.", TipWording.KeysInUse()));

        Press(howToPlay.FindChild("Close")!);
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        SceneObject pause = Ui.windows[UIWindowIDs.PauseScreen].window!;
        Assert.Contains("\n" + strip + "\n", Words(pause.FindChild("ControlsStrip")!) + "\n");
        faults = Petguard.Tests.Ui.LayoutCheck.TextsAndBounds(Host.Scene, "pause");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static WeaponController Weapon => PlayerCharacter.combat!.CurrentWeapon!;

    /// <summary>The first enemy, made to last, standing where it is put.</summary>
    private DynamicObject AnEnemyAt(Vector3 offset)
    {
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 3000));
        DynamicObject enemy = Enemies[0];
        Hardy(enemy);
        enemy.Lock();
        for (int k = 1; k < Enemies.Count; k++) Enemies[k].Transform.Position = PlayerCharacter.Transform.Position + new Vector3(40f, 0f, 40f);
        enemy.Transform.Position = PlayerCharacter.Transform.Position + offset;
        return enemy;
    }

    /// <summary>The hero's facing on the ground, in degrees from straight up the screen (+z), clockwise.</summary>
    private static float Heading()
    {
        Vector3 f = PlayerCharacter.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
    }

    [Theory]
    // presses of the attack row (0 hold, 1 toggle), then: attacking after a click, after a second click
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void AClickAttacksWhileHeldOrTogglesTheAttack(int presses, bool afterFirst, bool afterSecond)
    {
        ChooseAndStart(("AttackMode", presses));
        Vector2 cursor = CursorAhead();
        Host.Click(cursor);
        Host.StepFrames(20);
        Assert.Equal(afterFirst, Weapon.active);
        Host.Click(cursor);
        Host.StepFrames(20);
        Assert.Equal(afterSecond, Weapon.active);
    }

    [Theory]
    // presses of the attack row, the enemy's distance in reaches → the hero attacks it, facing it
    [InlineData(2, 0.6f, true)]
    [InlineData(2, 3f, false)]
    [InlineData(0, 0.6f, false)]
    public void TheAutomaticAttackStrikesWhatIsInReachAndFacesIt(int presses, float reaches, bool attacks)
    {
        ChooseAndStart(("AttackMode", presses));
        float reach = AimAssist.ReachOf(Weapon);
        // To the hero's right, across the screen: the hero starts facing elsewhere.
        DynamicObject enemy = AnEnemyAt(new Vector3(reach * reaches, 0f, 0f));
        Host.StepFrames(10);
        Assert.Equal(attacks, Weapon.active);
        if (attacks) Assert.InRange(Heading(), 85f, 95f);
        enemy.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(reach * 4f, 0f, 0f);
        Host.StepFrames(10);
        Assert.False(Weapon.active);
    }

    /// <summary>
    /// With the gun taken up, a spot for the hero a little west of a tall prop of the arena, one just
    /// past the prop and one between the hero and the prop, all clear of solids and in the gun's reach.
    /// </summary>
    private Vector3[] SpotsAroundAProp()
    {
        // The gun, whose reach spans a prop.
        Host.PressKey(Engine.Input.Key.Tab);
        Host.Step();
        Assert.True(Weapon.IsGun());
        MapController map = MapManager.i!.GetCurrentMap()!;
        var solids = new List<Petguard.Engine.Physics.BoxCollider>();
        map.SceneObject.GetComponentsInChildren(solids);
        float ground = PlayerCharacter.Transform.Position.Y;
        float reach = AimAssist.ReachOf(Weapon);
        foreach (Petguard.Engine.Physics.BoxCollider prop in solids)
        {
            (Vector3 min, Vector3 max) = prop.Bounds;
            if (prop.IsTrigger || prop.SceneObject.Name == "Ground" || prop.SceneObject.Name.StartsWith("Wall", StringComparison.Ordinal)) continue;
            if (min.Y > ground + 0.3f || max.Y < ground + 1.5f || max.X - min.X + 4.5f > reach * 0.9f || max.Z - min.Z < 1f) continue;
            float z = (min.Z + max.Z) * 0.5f;
            Vector3[] spots = [new(min.X - 3f, ground, z), new(max.X + 1.5f, ground, z), new(min.X - 1.2f, ground, z)];
            if (Array.TrueForAll(spots, s => map.InArena(s) && !solids.Exists(c => !c.IsTrigger && c.SceneObject.Name != "Ground" && Near(c, s)))) return spots;
        }
        throw new InvalidOperationException("no tall prop with room around it on the arena");
    }

    private static bool Near(Petguard.Engine.Physics.Collider c, Vector3 spot)
    {
        (Vector3 min, Vector3 max) = c.Bounds;
        const float room = 0.8f;
        return spot.X > min.X - room && spot.X < max.X + room && spot.Z > min.Z - room && spot.Z < max.Z + room && min.Y < spot.Y + 2f;
    }

    [Theory]
    // where the enemy stands, the aim-assist row's presses → the automatic attack strikes, facing +x
    [InlineData("behind", 0, false)]
    [InlineData("behind", 2, false)]
    [InlineData("before", 0, true)]
    public void TheAutomaticAttackLeavesAnEnemyBehindAPropAlone(string where, int assistPresses, bool attacks)
    {
        ChooseAndStart(("AttackMode", 2), ("AimAssist", assistPresses));
        Vector3[] spots = SpotsAroundAProp();
        PlayerCharacter.Transform.Position = spots[0];
        // The camera catches up with the hero.
        Host.StepFrames(120);
        float before = Heading();
        DynamicObject enemy = AnEnemyAt(spots[where == "behind" ? 1 : 2] - PlayerCharacter.Transform.Position);
        Host.StepFrames(10);
        Assert.Equal(attacks, Weapon.active);
        if (attacks) Assert.InRange(Heading(), 85f, 95f);
        else Assert.InRange(Heading(), before - 0.5f, before + 0.5f);
        Assert.True(enemy.SceneObject.ActiveSelf);
    }

    [Theory]
    // the device, where the enemy stands → the facing, in degrees, when the aim is 12° on screen
    // left of the enemy's way (+x): bent onto it only where nothing solid stands between
    [InlineData("pad", "behind", 77f, 79f)]
    [InlineData("mouse", "behind", 74f, 79f)]
    [InlineData("pad", "before", 85f, 95f)]
    public void TheStrongAimAssistBendsTowardsNoEnemyBehindAProp(string device, string where, float least, float most)
    {
        ChooseAndStart(("AimAssist", 2));
        Vector3[] spots = SpotsAroundAProp();
        PlayerCharacter.Transform.Position = spots[0];
        // The camera catches up with the hero.
        Host.StepFrames(120);
        AnEnemyAt(spots[where == "behind" ? 1 : 2] - PlayerCharacter.Transform.Position);
        float angle = 12f * (MathF.PI / 180f);
        if (device == "mouse")
        {
            Vector2 from = InputManager.i!.GetComponent<DesktopControls>()!.PlayerScreenPosition();
            // Screen y runs down: up the screen is the world's +z.
            Vector2 cursor = from + 300f * new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
            Host.PointerDown(cursor);
            HoldMouse(cursor, 30);
            Assert.InRange(Heading(), least, most);
            Host.PointerUp(cursor);
        }
        else
        {
            Host.Scene.Input.Gamepad.Connected = true;
            Host.Scene.Input.Gamepad.RightStick = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Host.StepFrames(30);
            Assert.InRange(Heading(), least, most);
            Host.Scene.Input.Gamepad.RightStick = Vector2.Zero;
            Host.Scene.Input.Gamepad.Connected = false;
        }
        Host.Step();
    }

    /// <summary>
    /// While a turret's question is up the hero stands as it was: neither the automatic attack nor
    /// a toggled one with the aim assist turns it, so the marker stays where the player put it.
    /// </summary>
    [Theory]
    // presses of the attack row, of the aim-assist row, a click before the question
    [InlineData(2, 0, false)]
    [InlineData(1, 2, true)]
    public void NoAttackHelpTurnsTheHeroWhileATurretIsBeingPlaced(int attackPresses, int assistPresses, bool click)
    {
        ChooseAndStart(("AttackMode", attackPresses), ("AimAssist", assistPresses));
        if (click) Host.Click(CursorAhead());
        Host.StepFrames(5);
        float before = Heading();
        Host.PressKey(Engine.Input.Key.T);
        Host.Step();
        Assert.True(TurretPlacementManager.Placing);
        // In reach and, for the aim assist, just inside its cone.
        float side = AimAssist.ReachOf(Weapon) * 0.5f;
        AnEnemyAt(new Vector3(side * MathF.Sin(before * MathF.PI / 180f + 0.3f), 0f, side * MathF.Cos(before * MathF.PI / 180f + 0.3f)));
        Host.StepFrames(20);
        Assert.InRange(Heading(), before - 0.5f, before + 0.5f);
        Assert.False(Weapon.active);
    }

    /// <summary>A hero knocked down neither swings nor turns, whatever attack help is on.</summary>
    [Theory]
    // presses of the attack row, a click before the fall
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AKnockedDownHeroNeitherSwingsNorTurnsForTheAttackHelp(int presses, bool click)
    {
        ChooseAndStart(("AttackMode", presses), ("AimAssist", 2));
        if (click) Host.Click(CursorAhead());
        Host.StepFrames(5);
        Kill(PlayerCharacter);
        Host.Step();
        Assert.True(PlayerController.player!.KnockDown!.IsDown);
        float before = Heading();
        float side = AimAssist.ReachOf(Weapon) * 0.5f;
        AnEnemyAt(new Vector3(side * MathF.Sin(before * MathF.PI / 180f + 0.3f), 0f, side * MathF.Cos(before * MathF.PI / 180f + 0.3f)));
        Host.StepFrames(20);
        Assert.True(PlayerController.player.KnockDown.IsDown);
        Assert.InRange(Heading(), before - 0.5f, before + 0.5f);
        Assert.False(Weapon.active);
    }

    /// <summary>A toggled attack outlasts the pause, and the click on RESUME is no press of the attack.</summary>
    [Fact]
    public void AToggledAttackGoesOnAfterThePauseIsResumedByAClick()
    {
        ChooseAndStart(("AttackMode", 1));
        Host.Click(CursorAhead());
        Host.StepFrames(10);
        Assert.True(Weapon.active);
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        Press(Ui.windows[UIWindowIDs.PauseScreen].window!.FindChild("Resume")!);
        Host.StepFrames(10);
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        Assert.True(Weapon.active);
    }

    [Theory]
    // the device, presses of the aim-assist row → the facing, in degrees, when the aim is 12° on
    // screen right of an enemy straight ahead (the camera's slant makes the mouse's some 13.5° on the ground)
    [InlineData("mouse", 0, 12.5f, 14.5f)]
    [InlineData("mouse", 1, 5f, 8f)]
    [InlineData("mouse", 2, -1f, 1f)]
    [InlineData("pad", 0, 11f, 13f)]
    [InlineData("pad", 2, -1f, 1f)]
    public void TheAimBendsTowardsTheEnemyInItsCone(string device, int presses, float least, float most)
    {
        ChooseAndStart(("AimAssist", presses));
        DynamicObject enemy = AnEnemyAt(new Vector3(0f, 0f, 6f));
        Vector2 from = InputManager.i!.GetComponent<DesktopControls>()!.PlayerScreenPosition();
        float angle = 12f * (MathF.PI / 180f);
        // Screen y runs down: up the screen is the world's +z.
        Vector2 cursor = from + 300f * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        if (device == "mouse")
        {
            Host.PointerDown(cursor);
            HoldMouse(cursor, 30);
        }
        else
        {
            // The pad's stick runs y up.
            Host.Scene.Input.Gamepad.Connected = true;
            Host.Scene.Input.Gamepad.RightStick = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            Host.StepFrames(30);
        }
        Assert.InRange(Heading(), least, most);
        if (device == "mouse") Host.PointerUp(cursor);
        Host.Scene.Input.Gamepad.RightStick = Vector2.Zero;
        Host.Scene.Input.Gamepad.Connected = false;
        Host.Step();
        Assert.True(enemy.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The dead zone cuts only the first of the stick's travel and eases in past it: beyond twice
    /// the zone a push is as long as it reads, so a half push walks at half speed by default, and
    /// a sensitivity of 2 reaches full speed half way.
    /// </summary>
    [Theory]
    // presses of the dead-zone and sensitivity rows, the pad's left stick → the walking stick's length
    [InlineData(0, 0, 0.15f, 0f)]
    [InlineData(0, 0, 0.3f, 0.15f)]
    [InlineData(0, 0, 0.5f, 0.5f)]
    [InlineData(0, 0, 0.8f, 0.8f)]
    [InlineData(7, 0, 0.15f, 0.15f)]
    [InlineData(6, 0, 0.5f, 0f)]
    [InlineData(6, 0, 0.75f, 0.375f)]
    [InlineData(0, 4, 0.5f, 1f)]
    [InlineData(0, 4, 0.3f, 0.3f)]
    [InlineData(0, 4, 1f, 1f)]
    public void ThePadsDeadZoneAndSensitivityShapeTheWalk(int deadZonePresses, int sensitivityPresses, float push, float length)
    {
        ChooseAndStart(("DeadZone", deadZonePresses), ("StickSensitivity", sensitivityPresses));
        Host.Scene.Input.Gamepad.Connected = true;
        Host.Scene.Input.Gamepad.LeftStick = new Vector2(push, 0f);
        Host.StepFrames(3);
        Assert.Equal(length, InputManager.i!.left!.stick.Length(), 2);
        Host.Scene.Input.Gamepad.LeftStick = Vector2.Zero;
        Host.Scene.Input.Gamepad.Connected = false;
    }

    [Theory]
    // presses of the touch-stick row → the sticks' size against the usual
    [InlineData(0, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(3, 0.75f)]
    public void TheTouchSticksTakeTheChosenSize(int presses, float scale)
    {
        ChooseAndStart(("TouchStickSize", presses));
        float mean = TouchInputRegion.MeanScreenDimension(Host.Scene.ScreenSize);
        foreach (TouchInputRegion region in new[] { InputManager.i!.left!, InputManager.i.right! }) Assert.Equal(region.StickMaxRadiusRatio * mean * scale, region.StickMaxRadius, 2);
    }

    [Theory]
    // presses of the reduce-motion row → a heavy blow stops time; the camera leads the aim
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    public void LessMotionStopsNeitherTimeNorTheCameraFromFollowingTheHeroAlone(int presses, bool hitPause, bool leads)
    {
        ChooseAndStart(("ReduceMotion", presses));
        Pet.Lock();
        CameraController camera = CameraManager.i!.mainCam!;
        Vector2 from = InputManager.i!.GetComponent<DesktopControls>()!.PlayerScreenPosition();
        float[] shifts = new float[2];
        Vector2[] aims = [new(-400f, 0f), new(400f, 0f)];
        Host.PointerDown(from + aims[0]);
        for (int a = 0; a < 2; a++)
        {
            HoldMouse(from + aims[a], 120);
            shifts[a] = camera.fakeTarget.X - PlayerCharacter.Transform.Position.X;
        }
        Host.PointerUp(from + aims[1]);
        Host.Step();
        Assert.Equal(leads, shifts[1] - shifts[0] > 0.5f);

        Hit(AnEnemyAt(new Vector3(0f, 0f, 4f)), 60f);
        Assert.Equal(hitPause, CombatFeedback.i!.HitPausing);
    }

    /// <summary>A blow of <paramref name="power"/> from a metre to the side, through the receiver's own impact path.</summary>
    private void Hit(DynamicObject who, float power)
    {
        var blow = new SceneObject("Blow");
        blow.Transform.Position = who.Transform.Position + new Vector3(-1f, 0f, 0f);
        ImpactEmitter emitter = blow.AddComponent(new ImpactEmitter { power = power });
        Host.Scene.Add(blow);
        who.GetComponent<ImpactReceiver>()!.ProcessImpact(emitter);
        blow.Destroy();
    }

    [Theory]
    // presses of the palette row → the pet's hurt number is drawn blue rather than red
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ThePaletteTellsThePetsHurtInBlue(int presses, bool blue)
    {
        ChooseAndStart(("Palette", presses));
        Hardy(Pet);
        Hit(Pet, 5f);
        Host.Step();
        DamageNumbers numbers = Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<DamageNumbers>()!;
        Label shown = Assert.Single(numbers.labels, l => l.SceneObject.ActiveSelf);
        Assert.Equal(blue, shown.color.B > shown.color.R);
    }

    [Theory]
    // presses of the interface row → its caption and the size the fight's numbers and the edge badges take
    [InlineData(0, "INTERFACE SIZE: 100%", 1f)]
    [InlineData(1, "INTERFACE SIZE: 125%", 1.25f)]
    [InlineData(2, "INTERFACE SIZE: 150%", 1.5f)]
    [InlineData(3, "INTERFACE SIZE: 75%", 0.75f)]
    public void TheNumbersAndBadgesOverTheFightTakeTheChosenInterfaceSize(int presses, string caption, float scale)
    {
        ChooseAndStart(("InterfaceScale", presses));
        Assert.Equal(caption, Row("InterfaceScale"));
        Assert.Equal(scale, SettingsFile.Load(SettingsFile.PathInDataFolder).interfaceScale);
        float canvas = Ui.GetComponent<UiCanvas>()!.ScaleFactor(Host.Scene.ScreenSize);
        Hardy(Pet);
        Hit(Pet, 5f);
        Host.Step();
        DamageNumbers numbers = Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<DamageNumbers>()!;
        Label shown = Assert.Single(numbers.labels, l => l.SceneObject.ActiveSelf);
        Assert.Equal(canvas * scale, shown.GetComponent<UiRect>()!.PixelScale.Y, 3);
        // The pet's badge at the edge, once the pet is out of view.
        Pet.Lock();
        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(28f, 0f, 0f);
        Host.StepSeconds(0.5f);
        UiRect badge = Ui.windows[UIWindowIDs.InGame].window!.FindChild("PetMarker")!.GetComponent<UiRect>()!;
        Assert.True(badge.SceneObject.ActiveSelf);
        Assert.Equal(canvas * scale, badge.PixelScale.Y, 3);
        PixelRect ring = badge.ScreenRect;
        Assert.True(ring.X >= 0 && ring.Y >= 0 && ring.Max.X <= Host.Scene.ScreenSize.X && ring.Max.Y <= Host.Scene.ScreenSize.Y, $"{ring}");
    }

    /// <summary>
    /// Grown on an upright window, the home menu's buttons take the pointer where they are drawn now:
    /// a click on the grown part of a button presses it, and the settings' level takes the point
    /// on its grown track. The size is chosen on the page and works at once, without a restart.
    /// </summary>
    [Fact]
    public void AClickLandsOnTheGrownButtonAndTheGrownSlider()
    {
        Launch(new SaveState { showedTutorial = true });
        Host.Scene.ScreenSize = new Vector2(800, 1000);
        PressPastTitle();
        SceneObject survival = Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!;
        Host.Step();
        PixelRect asMade = survival.GetComponent<UiRect>()!.ScreenRect;
        PressButton(UIWindowIDs.HomeScreen, "Settings");
        SceneObject settingsCard = Ui.windows[UIWindowIDs.Settings].window!.FindChild("Card")!;
        Press(settingsCard.FindChild("Accessibility")!);
        Press(Page.FindChild("Card")!.FindChild("InterfaceScale")!);
        Press(Page.FindChild("Card")!.FindChild("InterfaceScale")!);
        Press(Page.FindChild("Card")!.FindChild("Done")!);

        UiRect track = settingsCard.FindChild("Music")!.FindChild("Track")!.GetComponent<UiRect>()!;
        Host.Step();
        float fit = settingsCard.GetComponent<UiRect>()!.InterfaceFit;
        Assert.True(fit > 1.05f, $"the settings card is held at {fit}");
        PixelRect r = track.ScreenRect;
        Host.Click(new Vector2(r.X + r.Width * 0.3f, r.Center.Y));
        Assert.Equal(0.3f, GameSettings.Current.musicVolume, 2);

        Press(settingsCard.FindChild("Back")!);
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Host.Step();
        PixelRect grown = survival.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(grown.Width > asMade.Width * 1.2f, $"{asMade} → {grown}");
        Vector2 corner = new(grown.Max.X - 2, grown.Max.Y - 2);
        if (asMade.Contains(corner)) corner = new Vector2(grown.X + 2, grown.Y + 2);
        Assert.False(asMade.Contains(corner));
        Host.Click(corner);
        Assert.Equal(UIWindowIDs.SurvivalScreen, Ui.currentWindow);
    }

    [Fact]
    public void TheRowsSayTheirChoiceAndTheChoiceIsKeptInTheSettingsFile()
    {
        ChooseAndStart(("AttackMode", 2), ("AimAssist", 1), ("HighContrast", 1), ("Palette", 1), ("ReduceMotion", 1));
        Assert.Equal("COLOUR-BLIND COLOURS: ON", Row("Palette"));
        Assert.Equal("HIGH CONTRAST: ON", Row("HighContrast"));
        Assert.Equal("ATTACK: AUTOMATIC", Row("AttackMode"));
        Assert.Equal("AIM ASSIST: LIGHT", Row("AimAssist"));
        Assert.Equal("REDUCE MOTION: ON", Row("ReduceMotion"));
        GameSettings kept = SettingsFile.Load(SettingsFile.PathInDataFolder);
        Assert.Equal((AttackMode.Automatic, AimAssistLevel.Light, true, true, true), (kept.attackMode, kept.aimAssist, kept.highContrast, kept.colourBlindPalette, kept.reduceMotion));
    }

    /// <summary>Every drawn part of the hero, the pet and an enemy carries its side, for the high-contrast outline; the arena's parts none.</summary>
    [Fact]
    public void TheFiguresPartsCarryTheirSideForTheOutline()
    {
        ChooseAndStart(("HighContrast", 1));
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 3000));
        foreach ((DynamicObject who, OutlineGroup group) in new[] { (PlayerCharacter, OutlineGroup.Friend), (Pet, OutlineGroup.Friend), (Enemies[0], OutlineGroup.Foe) })
        {
            var parts = new List<MeshRenderer>();
            who.SceneObject.GetComponentsInChildren(parts);
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.Equal(group, p.outline));
        }
        var arena = new List<MeshRenderer>();
        Petguard.Levels.MapManager.i!.GetCurrentMap()!.SceneObject.GetComponentsInChildren(arena);
        Assert.NotEmpty(arena);
        Assert.All(arena, p => Assert.Equal(OutlineGroup.None, p.outline));
    }
}
