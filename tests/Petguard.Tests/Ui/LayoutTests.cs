using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>
/// Every window and every moment of a game, on four shapes of window, read as laid out: no text
/// runs past its box, nothing drawn leaves the screen, the heads-up display's elements keep
/// apart, the banners keep clear of the hero and the pet, and at 1280 × 720 no text is under 18 px. Reached as a player reaches them,
/// at the interface's own size and at its least and most.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class LayoutTests : ShopSceneTest
{
    private static readonly (int width, int height)[] Windows = [(1280, 720), (1920, 1080), (800, 1000), (2560, 1080)];

    /// <summary>Each window's shape at the interface sizes 100 %, 75 %, 150 % and the step between, 125 %.</summary>
    public static TheoryData<int, int, float> Sizes()
    {
        var cases = new TheoryData<int, int, float>();
        foreach ((int width, int height) in Windows)
        {
            foreach (float scale in (float[])[1f, GameSettings.MinInterfaceScale, GameSettings.MaxInterfaceScale, 1.25f]) cases.Add(width, height, scale);
        }
        return cases;
    }

    private readonly List<string> faults = [];

    /// <summary>The least height of a text at 1280 × 720, in pixels.</summary>
    private const float LeastTextPixels = 18f;

    private void LaunchAt(int width, int height, float scale, SaveState save, Action<Content.GameContent>? change = null)
    {
        Launch(save, change);
        Host.Scene.ScreenSize = new Vector2(width, height);
        GameSettings.Current.interfaceScale = scale;
        Host.Step();
    }

    private static SceneObject Named(SceneObject root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return buttons.First(b => b.SceneObject.Name == name).SceneObject;
    }

    private void PressIn(UIWindowIDs window, string button) => Press(Named(Ui.windows[window].window!, button));

    private SceneObject InGame => Ui.windows[UIWindowIDs.InGame].window!;

    /// <summary>Texts and bounds everywhere; in play also the display's overlaps, with the message line and the counter over it.</summary>
    private void Check(string moment, bool hud = false)
    {
        Host.Step();
        faults.AddRange(LayoutCheck.TextsAndBounds(Host.Scene, moment));
        faults.AddRange(LayoutCheck.FocusRingsOverKeyCaps(Host.Scene, moment));
        foreach (var entry in Ui.windows.Values)
        {
            if (entry.window is { ActiveInHierarchy: true } root) CheckModalCardsSolid(moment, root);
        }
        // At the smallest window offered, every text is still read without leaning in; a player who
        // makes the interface smaller than made chooses smaller type.
        if (Host.Scene.ScreenSize == new Vector2(1280, 720) && GameSettings.Current.interfaceScale >= 1f) faults.AddRange(LayoutCheck.SmallTexts(Host.Scene, moment, LeastTextPixels));
        if (hud) faults.AddRange(LayoutCheck.HudOverlaps(moment, InGame, Ui.SceneObject.FindChild("MessageLine")!, Ui.SceneObject.FindChild("FrameRate")!));
    }

    /// <summary>A card over a dimmed screen (a question, a dialog) is solid: the card under it shows none of its words through.</summary>
    private void CheckModalCardsSolid(string moment, SceneObject node)
    {
        IReadOnlyList<SceneObject> children = node.Children;
        bool dimmed = children.Any(c => c.Name == "Dim" && c.ActiveSelf);
        foreach (SceneObject child in children)
        {
            if (!child.ActiveSelf) continue;
            if (dimmed && child.Name == "Card" && child.GetComponent<Image>() is { } face && face.color.A < 1f)
                faults.Add($"{moment}: the card over the dimmed {node.Name} lets what is under it show through (alpha {face.color.A})");
            CheckModalCardsSolid(moment, child);
        }
    }

    private void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

    /// <summary>The banner, while it shows, covers neither the hero (feet to head) nor the pet, unless it lets them through.</summary>
    private void CheckBannerClearOfHeroAndPet(string moment)
    {
        SceneObject banner = InGame.FindChild("Moments")!.FindChild("Banner")!;
        if (LayoutCheck.DrawnBox(banner) is not { } box) return;
        WaveBanner told = InGame.GetComponentInChildren<WaveBanner>()!;
        if (told.SeeThrough <= told.overFiguresShown) return;
        Engine.Rendering.Camera camera = Host.Scene.Rendering.Camera!;
        Vector3 hero = PlayerCharacter.Transform.Position;
        foreach ((string who, Vector3 at) in (ReadOnlySpan<(string, Vector3)>)[("the hero's feet", hero), ("the hero's head", hero + new Vector3(0, 1.9f, 0)), ("the pet", Pet.Transform.Position + new Vector3(0, 0.5f, 0))])
        {
            if (CameraProjection.WorldToScreen(camera, at, Host.Scene.ScreenSize, out Vector2 p) && box.Contains(p))
                faults.Add($"{moment}: the banner {box} covers {who} at {p}");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryMenuWindowFitsItsTextsOnTheScreen(int width, int height, float scale)
    {
        LaunchAt(width, height, scale, new SaveState { showedTutorial = true, nCookies = 123456 });
        Check("title");
        PressPastTitle();
        Check("home");
        PressIn(UIWindowIDs.HomeScreen, "Settings");
        Check("settings");
        PressIn(UIWindowIDs.Settings, "Keys");
        Check("keys");
        PressIn(UIWindowIDs.Settings, "Done");
        PressIn(UIWindowIDs.Settings, "Accessibility");
        Check("accessibility");
        Host.PressKey(Key.Escape);
        PressIn(UIWindowIDs.Settings, "Back");
        PressIn(UIWindowIDs.HomeScreen, "About");
        Check("about");
        PressIn(UIWindowIDs.About, "Back");
        PressIn(UIWindowIDs.HomeScreen, "Records");
        Check("records");
        PressIn(UIWindowIDs.Records, "Hard");
        Check("records, hard");
        PressIn(UIWindowIDs.Records, "Back");
        PressIn(UIWindowIDs.HomeScreen, "PetShop");
        Check("pet shop");
        PressIn(UIWindowIDs.PetCustomizer, "Next");
        Check("pet shop, the next pet");
        PressIn(UIWindowIDs.PetCustomizer, "Back");
        PressIn(UIWindowIDs.HomeScreen, "Campaign");
        Check("campaign");
        PressIn(UIWindowIDs.CampaignScreen, "Back");
        PressIn(UIWindowIDs.HomeScreen, "Survival");
        Check("survival screen");
        PressIn(UIWindowIDs.SurvivalScreen, "Next");
        Check("survival screen, the next map");
        AssertNoFaults();
    }

    /// <summary>The window resized under a grown interface: each shape is laid out afresh, and the buttons still take their clicks.</summary>
    [Fact]
    public void AGrownInterfaceFitsAWindowResizedUnderIt()
    {
        LaunchAt(1280, 720, GameSettings.MaxInterfaceScale, new SaveState { showedTutorial = true });
        PressPastTitle();
        Check("home at 1280 × 720");
        foreach ((int width, int height) in Windows)
        {
            Host.Scene.ScreenSize = new Vector2(width, height);
            Check($"home resized to {width} × {height}");
        }
        PressIn(UIWindowIDs.HomeScreen, "Settings");
        Assert.Equal(UIWindowIDs.Settings, Ui.currentWindow);
        Host.Scene.ScreenSize = new Vector2(1280, 720);
        Check("settings resized back to 1280 × 720");
        PressIn(UIWindowIDs.Settings, "Back");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        AssertNoFaults();
    }

    /// <summary>A survival game through its moments: the first wave, the break with its shop, the list, the pause, the offer and the loss.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheDisplayKeepsItsPlacesThroughASurvivalGame(int width, int height, float scale)
    {
        LaunchAt(width, height, scale, new SaveState { showedTutorial = true }, content =>
            content.Levels.survivalLevelConfig.shopProbabilityTable = new ShopProbabilityTable { probabilities = [new ShopProbability { id = ShopIDs.Weapon, value = 1 }] });
        GameSettings.Current.showFps = true;
        PressPastTitle();
        PressIn(UIWindowIDs.HomeScreen, "Survival");
        PressIn(UIWindowIDs.SurvivalScreen, "Start");
        Check("the game's first frame, its message up", hud: true);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Check("wave 1 begins under its banner", hud: true);
        CheckBannerClearOfHeroAndPet("wave 1 begins");
        Host.StepSeconds(2.5f);
        Check("wave 1", hud: true);

        // Every level's start message, on the line it is logged to.
        foreach (string message in LevelMessages())
        {
            UIManager.i!.Log(message);
            Check($"the message \"{message}\"", hud: true);
        }

        BeatWave();
        Check("the wave cleared, a shop up", hud: true);
        CheckBannerClearOfHeroAndPet("the wave cleared");
        Host.StepSeconds(2.5f);
        Check("the break", hud: true);
        Assert.True(WalkTo(InFrontOf(StandingShop()!)));
        Check("at the shop", hud: true);
        Host.PressKey(Key.G);
        Check("the shop's list", hud: true);
        Host.PressKey(Key.G);

        Host.PressKey(Key.Escape);
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        Check("pause");
        Host.PressKey(Key.Escape);

        Host.PressKey(Key.N);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Kill(Pet);
        Host.Step();
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveInHierarchy);
        Check("the offer", hud: true);
        Press(Named(Element(UIElementIDs.RewardedAd), "Decline"));
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.LosingScreen, 300));
        Check("the loss");
        CrowdTheStory();
        Check("the loss, told of the longest game");
        AssertNoFaults();
    }

    /// <summary>The story of the longest game there could be, on the losing screen: every wave, weapon, kind and fall its tables hold, every count large.</summary>
    private static void CrowdTheStory()
    {
        RunStory story = RunStory.i!;
        story.wavesBegun = story.wavesCleared = RunStory.MaxWaves;
        for (int k = 0; k < RunStory.MaxWaves; k++)
        {
            story.killsPerWave[k] = 900 + k;
            story.waveBeganAt[k] = k * 60f;
        }
        story.steps = (long)(RunStory.MaxWaves * 60f / 0.02f);
        for (int k = 0; k < story.weaponDamage.Length; k++) story.weaponDamage[k] = 99999f - k;
        story.otherDamage = 99999f;
        for (int k = 0; k < story.killsByKind.Length; k++) story.killsByKind[k] = 9999 - k;
        story.coinsEarned = story.coinsSpent = 99999;
        Screen<RunStoryPanel>(UIWindowIDs.LosingScreen).Show(story);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheWinningScreenFits(int width, int height, float scale)
    {
        LaunchAt(width, height, scale, new SaveState { showedTutorial = true }, content => content.Levels.levels[0].waveAmount = 1);
        PressPastTitle();
        PressIn(UIWindowIDs.HomeScreen, "Campaign");
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Check("a campaign wave", hud: true);
        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Host.Step();
        Check("the level cleared", hud: true);
        CheckBannerClearOfHeroAndPet("the level cleared");
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.WinningScreen, 300));
        Check("the win");
        AssertNoFaults();
    }

    /// <summary>
    /// The arena's paid stands stepped up to from each side, in the first break: the buy card with
    /// its words, and the turret's question asked there, fit on the screen wherever the hero stands,
    /// the interface at its own size and grown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheOffersFitAtTheStandsFromEverySide(int width, int height, float scale)
    {
        LaunchAt(width, height, scale, new SaveState { showedTutorial = true });
        PressPastTitle();
        PressIn(UIWindowIDs.HomeScreen, "Survival");
        PressIn(UIWindowIDs.SurvivalScreen, "Start");
        BeatWave();
        foreach (string name in (string[])["Summoner", "WeaponGacha"])
        {
            PaidStand stand = Stand(name).GetComponentInChildren<PaidStand>()!;
            foreach (Vector3 side in (Vector3[])[StandFront, new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1)])
            {
                if (!StepUpTo(stand, side)) continue;
                Assert.True(Element(UIElementIDs.BuyMenu).ActiveInHierarchy, $"{name} from {side}");
                Check($"at the {name} from {side}");
                // The turret's yes or no, asked where the hero stands.
                Host.PressKey(Key.T);
                Assert.True(Element(UIElementIDs.YNMenu).ActiveInHierarchy, $"the turret asked of at the {name}");
                Check($"the turret asked of at the {name} from {side}");
                CheckNoCapsPulledOver($"the turret asked of at the {name} from {side}", Named(Element(UIElementIDs.YNMenu), "Yes"));
                Host.PressKey(Key.Q);
            }
        }
        AssertNoFaults();
    }

    /// <summary>
    /// The focused button's ring brings back over it only its own key cap and the caps the ring
    /// crosses: a cap of the display that lies under the button's face (the hotbar's under YES)
    /// stays under it, not printed on the button's word.
    /// </summary>
    private void CheckNoCapsPulledOver(string moment, SceneObject focused)
    {
        Host.Step();
        UiRect rect = focused.GetComponent<UiRect>()!;
        var redrawn = new List<SceneObject>();
        FocusRingShape.CapsDrawnOver(Host.Scene.Ui, rect, redrawn);
        foreach (SceneObject cap in redrawn)
        {
            bool own = false;
            for (SceneObject? at = cap; at != null; at = at.Parent) own |= ReferenceEquals(at, focused);
            if (!own && rect.ScreenRect.Contains(cap.GetComponent<UiRect>()!.ScreenRect.Center))
                faults.Add($"{moment}: the key cap {cap.Parent?.Name}/{cap.Name} under {focused.Name} is drawn over its face");
        }
    }

    /// <summary>A first start: the how-to-play card over the first game, then the intermission's cards as games are restarted from the pause.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheFirstGamesCardsFit(int width, int height, float scale)
    {
        LaunchAt(width, height, scale, new SaveState());
        PressPastTitle();
        PressIn(UIWindowIDs.HomeScreen, "Survival");
        PressIn(UIWindowIDs.SurvivalScreen, "Start");
        Assert.True(Element(UIElementIDs.TutorialVideo).ActiveInHierarchy);
        Check("how to play");
        Press(Named(Element(UIElementIDs.TutorialVideo), "Close"));
        int intermissions = 0;
        for (int game = 0; game < 6 && intermissions < 2; game++)
        {
            Host.PressKey(Key.Escape);
            PressIn(UIWindowIDs.PauseScreen, "Restart");
            if (game == 0) Check("leave this game?");
            PressIn(UIWindowIDs.PauseScreen, "Leave");
            if (Petguard.Presentation.AdManager.i?.service is StandInAdService { Showing: not null })
            {
                intermissions++;
                Check($"intermission {intermissions}");
                Assert.True(Host.StepUntil(() => Game.gameActive, 60 * 30));
            }
        }
        Assert.Equal(2, intermissions);
        AssertNoFaults();
    }

    /// <summary>The heads-up display's cards and lines that a player who asks for the largest interface must see clearly bigger.</summary>
    private static readonly string[] GrowingHudPieces = ["PetCard", "HeroCard", "Coins", "Pause", "CurrentScore", "AmmoDisplay", "CurrentWeapon", "CurrentEquipment", "CurrentPowerUp", "CurrentTurret", "Banner", "LogText", "TipLine"];

    /// <summary>How far, at the least, those grow at the largest interface size.</summary>
    private const float LeastHudGrowth = 1.35f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void TheDisplayGrowsClearlyAtTheLargestSize(int width, int height)
    {
        LaunchAt(width, height, GameSettings.MaxInterfaceScale, new SaveState { showedTutorial = true });
        PressPastTitle();
        PressIn(UIWindowIDs.HomeScreen, "Survival");
        PressIn(UIWindowIDs.SurvivalScreen, "Start");
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Host.Step();
        var small = new List<string>();
        foreach (string name in GrowingHudPieces)
        {
            SceneObject piece = (InGame.FindChild(name) ?? Ui.SceneObject.FindChild("MessageLine")!.FindChild(name) ?? InGame.FindChild("Moments")!.FindChild(name))!;
            float fit = piece.GetComponent<UiRect>()!.InterfaceFit;
            if (fit < LeastHudGrowth) small.Add($"{name} {fit:0.000}");
        }
        Assert.True(small.Count == 0, $"at {width} × {height} these grow less than {LeastHudGrowth}: {string.Join(", ", small)}");
    }

    private static IEnumerable<string> LevelMessages()
    {
        LevelDatabank db = LevelManager.i!.levelDB!;
        yield return db.survivalLevelConfig.messageLine;
        foreach (LevelSO level in db.levels) yield return level.messageLine;
    }
}
