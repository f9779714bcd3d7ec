using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The fight told on screen, in the real game: numbers, pauses, falls, shakes, banners and the camera.</summary>
[Collection(SingletonCollection.Name)]
public sealed class FightFeedbackTests : RoadSceneTest
{
    private void StartSurvival()
    {
        Launch(new SaveState { showedTutorial = true });
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        Assert.True(Game.UpdateReady());
    }

    private static DamageNumbers Numbers => Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<DamageNumbers>()!;
    private static WaveBanner Banner => Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<WaveBanner>()!;
    private static CameraController Camera => CameraManager.i!.mainCam!;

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

    private DynamicObject AnEnemy()
    {
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        return Enemies[0];
    }

    private static IEnumerable<Label> ShownNumbers() => Numbers.labels.Where(l => l.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHitShowsItsNumberAndFlashesAsThePlayerChose(bool numbers, bool flashes)
    {
        StartSurvival();
        FeelSettings.DamageNumbers = numbers;
        FeelSettings.Flashes = flashes;
        DynamicObject enemy = AnEnemy();
        enemy.GetHealth()!.SetMaxHealth(1000f);
        enemy.GetHealth()!.ResetHealth();
        MeshRenderer part = enemy.GetComponentInChildren<MeshRenderer>()!;

        Hit(enemy, 12f);
        Host.Step();

        Assert.Equal(numbers ? ["12"] : [], ShownNumbers().Select(l => l.text));
        Assert.Equal(flashes, part.flashUntil > Host.Scene.Clock.UnscaledTime);
        // The figure rocks back from the blow.
        Assert.NotEqual(Quaternion.Identity, enemy.SceneObject.FindChild("Model")!.Transform.LocalRotation);
        // The numbers rise and go; none is left after its life.
        Host.StepSeconds(Numbers.lifeTime + 0.1f);
        Assert.Empty(ShownNumbers());
        Assert.Equal(Quaternion.Identity, enemy.SceneObject.FindChild("Model")!.Transform.LocalRotation);
    }

    [Fact]
    public void AHurtPetShowsItsLossInItsOwnColour()
    {
        StartSurvival();
        Pet.GetHealth()!.SetMaxHealth(1000f);
        Pet.GetHealth()!.ResetHealth();
        Host.Step();

        Hit(Pet, 7f);
        Host.Step();

        Label shown = Assert.Single(ShownNumbers());
        Assert.Equal("7", shown.text);
        Assert.True(shown.color.R > 0.9f && shown.color.G < 0.5f, "the pet's numbers are red");
        // Its card on the HUD calls out too, then settles.
        Image card = Ui.windows[UIWindowIDs.InGame].window!.FindChild("PetCard")!.GetComponent<Image>()!;
        Assert.True(card.outlineColor.G < 0.5f && card.outlineWidth > 4f, "the pet's card glows red");
        Host.StepSeconds(1f);
        Assert.Equal(4f, card.outlineWidth);
    }

    /// <summary>Time comes back to the game speed the player chose, whatever it is.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void AHeavyBlowStopsTimeForAMomentButNeverUndoesThePause(float gameSpeed)
    {
        File.WriteAllText(Path.Combine(DataDir, Petguard.Core.SettingsFile.FileName), "{ \"gameSpeed\": " + gameSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " }");
        StartSurvival();
        Assert.Equal(gameSpeed, Host.Scene.Clock.TimeScale);
        DynamicObject enemy = AnEnemy();
        Hit(enemy, 60f);
        Assert.True(CombatFeedback.i!.HitPausing);
        Assert.InRange(Host.Scene.Clock.TimeScale, 0.01f, 0.1f);
        Host.StepSeconds(0.1f);
        Assert.Equal(gameSpeed, Host.Scene.Clock.TimeScale);

        // A pause taken during the hit pause stays a pause.
        Host.StepSeconds(0.5f);
        DynamicObject other = AnEnemy();
        Hit(other, 60f);
        Assert.True(CombatFeedback.i.HitPausing);
        Game.PauseGame();
        Host.StepSeconds(0.2f);
        Assert.False(CombatFeedback.i.HitPausing);
        Assert.Equal(0f, Host.Scene.Clock.TimeScale);
        Game.UnpauseGame();
        Assert.Equal(gameSpeed, Host.Scene.Clock.TimeScale);
    }

    [Fact]
    public void AFallenEnemyLeavesALikenessThatSinksAwayAndAFallenPetLiesUntilTheGameEnds()
    {
        StartSurvival();
        FallenBodies fallen = FallenBodies.i!;
        DynamicObject enemy = AnEnemy();
        var shown = new List<MeshRenderer>();
        enemy.SceneObject.FindChild("Model")!.GetComponentsInChildren(shown);
        Hit(enemy, 1e6f);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.Equal(1, fallen.Live);
        // The likeness is the whole figure, part for part, where the figure stood.
        SceneObject body = fallen.SceneObject.Children.Single(c => c.ActiveSelf);
        var parts = new List<MeshRenderer>();
        body.GetComponentsInChildren(parts);
        Assert.Equal(shown.Count(r => r.visible), parts.Count(r => r.visible));
        Assert.True(GroundDistance(body.Transform.Position, enemy.Transform.Position) < 0.01f);
        Host.StepSeconds(fallen.fallTime + 0.05f);
        // Lying flat: every part now sits low.
        Assert.All(parts.Where(r => r.visible), r => Assert.True(r.Transform.Position.Y < 1.2f, $"a part at {r.Transform.Position}"));
        Host.StepSeconds(fallen.fallTime + fallen.lieTime + fallen.sinkTime + 0.1f);
        Assert.Equal(0, fallen.Live);

        // The pet falls: its likeness stays while the continue is offered, and goes with the game.
        Hit(Pet, 1e6f);
        Host.Step();
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveSelf);
        Host.StepSeconds(5f);
        Assert.Equal(1, fallen.Live);
        // The enemies still about are put away with the game: they do not fall.
        Assert.NotEmpty(Enemies);
        Press(Element(UIElementIDs.RewardedAd).FindChild("Decline")!);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        Assert.Empty(Enemies);
        Assert.Equal(0, fallen.Live);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, fallen.Live);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExplosionShakesTheCameraUnlessThePlayerTurnedShakingOff(bool shake)
    {
        StartSurvival();
        FeelSettings.ScreenShake = shake;
        Host.StepSeconds(0.5f);
        Pool pool = PoolManager.i!.explosions[ExplosionIDs.SmallExplosion]!;

        pool.ActivateFromPool(PlayerCharacter.Transform.Position + new Vector3(2f, 0f, 0f));

        Assert.Equal(shake, Camera.ShakeStrength > 0.3f);
        Host.StepSeconds(1f);
        Assert.Equal(0f, Camera.ShakeStrength);
    }

    [Fact]
    public void ThePlayCameraBringsAFarPetIntoThePictureAndLetsGoOfItOutsideAGame()
    {
        StartSurvival();
        Spawner.active = false;
        Spawner.DespawnWave();
        // The pet holds still where it is put.
        Pet.Lock();
        Vector3 hero = PlayerCharacter.Transform.Position;
        Pet.Transform.Position = hero + new Vector3(24f, 0f, 3f);
        Host.StepSeconds(4f);

        Assert.True(Camera.zoom > 1.05f, $"zoom {Camera.zoom}, pet {Pet.Transform.Position}, hero {hero} -> {PlayerCharacter.Transform.Position}");
        Vector2 screen = Host.Scene.ScreenSize;
        Assert.True(CameraProjection.WorldToScreen(Host.Scene.Rendering.Camera!, Pet.Transform.Position, screen, out Vector2 pixel));
        Assert.InRange(pixel.X, 0f, screen.X);
        Assert.InRange(pixel.Y, 0f, screen.Y);

        Game.ExitGame();
        Host.StepSeconds(0.5f);
        Assert.Equal(1f, Camera.zoom);
    }

    /// <summary>
    /// The waves begin and end under banners; the break is counted down once, on the wave panel,
    /// with nothing else on screen saying the count or the wave's end again.
    /// </summary>
    [Fact]
    public void TheWavesBeginAndEndUnderBannersWithTheBreakCountedOnce()
    {
        StartSurvival();
        Assert.True(Host.StepUntil(() => Banner.Showing != "", 300));
        Assert.Equal("WAVE 1", Banner.Showing);
        Assert.Equal("WAVE 1", Banner.title!.text);

        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Host.Step();
        Assert.Equal("WAVE CLEARED", Banner.Showing);
        Assert.Same(Content.Audio.SoundBank.Shared[Content.Audio.SoundBank.WaveClear], SoundManager.i!.stings!.clip);
        string count = "NEXT WAVE IN " + (int)Waves.coolDownTimer;
        Assert.Equal([count], ShownTexts().Where(t => t.StartsWith("NEXT WAVE", StringComparison.Ordinal)));
        Assert.DoesNotContain("DONE!", ShownTexts());
        Host.StepSeconds(3f);
        Assert.Equal("", Banner.Showing);
        Assert.Equal(["NEXT WAVE IN " + (int)Waves.coolDownTimer], ShownTexts().Where(t => t.StartsWith("NEXT WAVE", StringComparison.Ordinal)));

        Assert.True(Host.StepUntil(() => !Waves.coolDown, 60 * 60));
        Assert.DoesNotContain(ShownTexts(), t => t.StartsWith("NEXT WAVE", StringComparison.Ordinal));
        Assert.True(Host.StepUntil(() => Banner.Showing != "", 300));
        Assert.Equal("WAVE 2", Banner.Showing);
        Assert.Same(Content.Audio.SoundBank.Shared[Content.Audio.SoundBank.WaveStart], SoundManager.i.stings.clip);
    }

    /// <summary>
    /// A pet that stands where the banner is drawn is seen through it: the banner turns see-through
    /// while the pet is under it and comes back whole once the pet is out from under it.
    /// </summary>
    [Fact]
    public void ABannerOverThePetTurnsSeeThroughUntilThePetIsOutFromUnderIt()
    {
        StartSurvival();
        Assert.True(Host.StepUntil(() => Banner.Showing != "", 300));
        Assert.Equal(1f, Banner.SeeThrough);
        Pet.Lock();
        Engine.Rendering.Camera camera = Host.Scene.Rendering.Camera!;
        Vector2 screen = Host.Scene.ScreenSize;
        PixelRect ribbon = Banner.banner!.GetComponent<UiRect>()!.ComputeScreenRect();
        for (int frame = 0; frame < 20; frame++)
        {
            // Held under the banner's middle however the camera follows it.
            Assert.True(CameraProjection.ScreenToGround(camera, ribbon.Center, screen, out Vector3 under, Pet.Transform.Position.Y));
            Pet.Transform.Position = under;
            Host.Step();
        }
        Assert.Equal("WAVE 1", Banner.Showing);
        Assert.Equal(Banner.overFiguresShown, Banner.SeeThrough);
        Assert.True(Banner.title!.color.A <= Banner.overFiguresShown, $"title drawn at {Banner.title.color.A}");

        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(1f, 0f, 1.5f);
        Host.StepSeconds(0.3f);
        Assert.Equal("WAVE 1", Banner.Showing);
        Assert.Equal(1f, Banner.SeeThrough);
    }

    /// <summary>Every text the interface shows now: labels with words, active all the way up.</summary>
    private List<string> ShownTexts()
    {
        var labels = new List<Label>();
        Ui.SceneObject.GetComponentsInChildren(labels);
        return [.. labels.Where(l => l.text.Length > 0 && l.color.A > 0.01f).Select(l => l.text)];
    }

    [Fact]
    public void ACampaignLevelsLastWaveEndsUnderTheLevelClearedBannerAndItsCardTellsTheLevel()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 4 }, content => content.Levels.levels[0].waveAmount = 1);
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartLevelSelection();
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Game.UpdateReady());
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Host.Step();
        Assert.Equal("LEVEL CLEARED!", Banner.Showing);

        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.WinningScreen, 200));
        SceneObject card = Ui.windows[UIWindowIDs.WinningScreen].window!.FindChild("Card")!;
        SceneObject campaign = card.FindChild("Campaign")!;
        Assert.True(campaign.ActiveSelf);
        Assert.Equal("LEVEL 1", campaign.FindChild("Level")!.GetComponent<Label>()!.text);
        Assert.Equal("ALL 1 WAVES HELD", campaign.FindChild("Waves")!.GetComponent<Label>()!.text);
    }

    [Fact]
    public void ACampaignLossTellsTheLevelTheWavesHeldAndTheCookies()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 42 }, content => content.Levels.levels[0].waveAmount = 3);
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartLevelSelection();
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Host.Step();
        Assert.Equal(1, Waves.currentWave);

        Kill(Pet);
        Host.Step();
        Press(Element(UIElementIDs.RewardedAd).FindChild("Decline")!);

        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        SceneObject card = Ui.windows[UIWindowIDs.LosingScreen].window!.FindChild("Card")!;
        SceneObject campaign = card.FindChild("Campaign")!;
        Assert.True(campaign.ActiveSelf);
        Assert.Equal("LEVEL 1", campaign.FindChild("Level")!.GetComponent<Label>()!.text);
        Assert.Equal("WAVES HELD: 1 OF 3", campaign.FindChild("Waves")!.GetComponent<Label>()!.text);
        Assert.Equal(1f / 3f, campaign.FindChild("WaveBar")!.FindChild("Fill")!.GetComponent<Image>()!.fillAmount, 3);
        Assert.Equal("42", campaign.FindChild("Cookies")!.FindChild("Count")!.GetComponent<Label>()!.text);
        Assert.False(card.FindChild("Score")!.ActiveSelf);
    }

    [Fact]
    public void TheMusicFollowsTheWaveAndTheVolumeSetting()
    {
        StartSurvival();
        SoundManager sound = SoundManager.i!;
        Assert.True(Host.StepUntil(() => Enemies.Count >= 3, 600));
        Host.StepSeconds(2f);
        Assert.Equal(0f, sound.menuMusic!.volume);
        Assert.True(sound.Intensity > 0.5f, $"intensity {sound.Intensity}");
        Assert.True(sound.battleMusic!.volume > sound.bgMusic!.volume);

        FeelSettings.MusicVolume = 0.5f;
        Host.Step();
        Assert.Equal(0.5f * 0.5f * sound.Intensity, sound.battleMusic.volume, 3);

        // Back in the menus the menus' track fades in; with audio off it is silent at once.
        Game.ExitGame();
        Host.StepSeconds(2f);
        Assert.Equal(0.5f * 0.5f, sound.menuMusic.volume, 3);
        Assert.Equal(0f, sound.battleMusic.volume);
        sound.SetSound(false);
        Host.StepSeconds(1.5f);
        Assert.Equal(0f, sound.menuMusic.volume);
    }

    [Fact]
    public void EffectsPlayAtTheEffectsVolume()
    {
        StartSurvival();
        FeelSettings.EffectsVolume = 0.25f;
        DynamicObject enemy = AnEnemy();
        enemy.GetHealth()!.SetMaxHealth(1000f);
        enemy.GetHealth()!.ResetHealth();

        Hit(enemy, 5f);

        Pool blood = PoolManager.i!.generalVFx[GeneralVFxIDs.Blood]!;
        var playing = blood.objects.Select(o => o.GetComponent<Engine.Audio.AudioSource>()!).Where(s => s.IsPlaying).ToList();
        Assert.NotEmpty(playing);
        Assert.All(playing, s => Assert.Equal(0.25f, s.volume, 3));
    }
}
