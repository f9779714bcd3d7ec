using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class TurretPlacementTests : InGameItemsTest
{
    /// <summary>
    /// The survival gear holds a sentry gun. T shows the marker 3 units ahead, following every turn,
    /// with the yes/no menu and the attacks held; Q keeps the turret, T again shows the marker again,
    /// E sets the turret down there, facing the player's way, and spends its weight.
    /// </summary>
    [Fact]
    public void TheMarkerFollowsEveryTurnYesPlacesAndNoKeepsTheTurret()
    {
        StartSurvival();
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.True(Shown(UIElementIDs.CurrentTurret));

        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Placement.PlacementActive);
        Assert.True(Marker!.ActiveSelf);
        Assert.True(Shown(UIElementIDs.YNMenu));
        Assert.True(PlayerCharacter.combat!.locked);
        foreach (Key turn in new[] { Key.D, Key.S, Key.A, Key.W })
        {
            Face(turn);
            Vector3 forward = PlayerCharacter.Transform.Forward;
            AssertNear(PlayerCharacter.Transform.Position + forward * 3f, Marker.Transform.Position);
        }

        Host.PressKey(Key.Q);
        Host.Step();
        Assert.False(Placement.PlacementActive);
        Assert.False(Marker.ActiveSelf);
        Assert.False(Shown(UIElementIDs.YNMenu));
        Assert.False(PlayerCharacter.combat.locked);
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.Equal(0f, Placement.currentWeight);

        Face(Key.D);
        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Marker.ActiveSelf);
        Vector3 spot = Marker.Transform.Position;
        Host.PressKey(Key.E);
        Host.Step();

        DynamicObject turret = Assert.Single(Placement.activeTurrets);
        Assert.True(turret.SceneObject.ActiveSelf);
        AssertNear(spot, turret.Transform.Position);
        AssertNear(Vector3.UnitX, turret.Transform.Forward);
        Assert.Equal(1f, Placement.currentWeight);
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);
        Assert.False(Shown(UIElementIDs.CurrentTurret));
        Assert.False(Marker.ActiveSelf);
        Assert.False(PlayerCharacter.combat.locked);
        Assert.Contains(PoolManager.i!.generalVFx[GeneralVFxIDs.PlaceTurret]!.objects, e => e.SceneObject.ActiveSelf);

        // With the hand empty the turret key has nothing to place.
        Host.PressKey(Key.T);
        Host.Step();
        Assert.False(Placement.PlacementActive);
    }

    /// <summary>
    /// Offers as a shop makes them: a second turret while one is held, one over the budget (the
    /// budget is told first, even while holding), and a placed turret destroyed during play, which
    /// gives its weight back; destroyed after the game has ended, nothing is said or given.
    /// </summary>
    [Fact]
    public void TheBudgetAndTheHandRefuseWithTheirMessagesAndAFallenTurretGivesItsWeightBack()
    {
        StartSurvival();
        Assert.False(Offer(TurretIDs.Tank));
        Assert.Equal("USE UP YOUR CURRENT TURRET!", MessageLine());
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);

        PlaceHeld();
        Assert.True(Offer(TurretIDs.Tank));
        PlaceHeld();
        Assert.Equal(3.5f, Placement.currentWeight);
        // 3.5 + 1.5 is exactly the budget of 5, which is allowed; 5 + 1 is not.
        Assert.True(Offer(TurretIDs.Fan));
        PlaceHeld();
        Assert.Equal(5f, Placement.currentWeight);
        Assert.False(Offer(TurretIDs.Wall));
        Assert.Equal("TOO MANY TURRETS ALREADY!", MessageLine());
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);

        DynamicObject tank = Placement.activeTurrets[1];
        Kill(tank);
        Assert.False(tank.SceneObject.ActiveSelf);
        Assert.Equal("UNIT DOWN!", MessageLine());
        Assert.Equal(2.5f, Placement.currentWeight);
        Assert.True(Offer(TurretIDs.Wall));
        // Holding the wall and over budget for a tank: the budget speaks first.
        PlaceHeld();
        Assert.False(Offer(TurretIDs.Tank));
        Assert.Equal("TOO MANY TURRETS ALREADY!", MessageLine());

        Ui.Log("");
        Game.LoseGame();
        Kill(Placement.activeTurrets[0]);
        Assert.Equal("", MessageLine());
        Assert.Equal(3.5f, Placement.currentWeight);
    }

    /// <summary>Every kind whose pool once held fewer copies than the budget lets stand, and how many it lets stand.</summary>
    public static TheoryData<TurretIDs, int> KindsToTheBudget => new()
    {
        { TurretIDs.Dummy, 5 },
        { TurretIDs.Fan, 3 },
        { TurretIDs.Basic, 5 },
    };

    /// <summary>
    /// As many of one kind as the budget allows are each paid for and each stand, every one asked
    /// for by name and set down where the last one is not; then the budget says no. One of them
    /// falls and the next one bought still stands, though the copy next in the pool's turn is busy.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsToTheBudget))]
    public void AsManyOfAKindAsTheBudgetAllowsAreEachPlaced(TurretIDs kind, int most)
    {
        StartSurvival(calm: true, emptyHanded: true);
        TurretSO record = DatabankManager.i!.turretsDB.turrets[kind];
        Wallet.GetCoins(record.price * (most + 2));
        int left = Wallet.currentCoins - record.price * most;
        Face(Key.D);
        for (int k = 0; k < most; k++)
        {
            Assert.True(Wallet.BuyTurret(kind), $"turret {k + 1} is sold");
            Host.PressKey(Key.T);
            Host.Step();
            Assert.Equal($"PLACE THE {record.registeredName} HERE?", Question);
            Host.PressKey(Key.E);
            Host.Step();
            Assert.Equal(k + 1, Placement.activeTurrets.Count);
        }
        Assert.All(Placement.activeTurrets, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.Equal(most, Placement.activeTurrets.Distinct().Count());
        Assert.Equal(left, Wallet.currentCoins);

        Assert.False(Wallet.BuyTurret(kind));
        Assert.Equal("TOO MANY TURRETS ALREADY!", MessageLine());
        Assert.Equal(left, Wallet.currentCoins);

        DynamicObject fallen = Placement.activeTurrets[most / 2];
        Kill(fallen);
        Assert.True(Wallet.BuyTurret(kind));
        PlaceHeld();
        Assert.True(fallen.SceneObject.ActiveSelf, "the free copy stands again");
        Assert.Equal(most, Placement.activeTurrets.Count(t => t.SceneObject.ActiveSelf));
        Assert.Equal(left - record.price, Wallet.currentCoins);
    }

    /// <summary>
    /// Content whose pool holds fewer dummies than the budget lets stand (which the content check
    /// refuses for the built-in data): the dummy that has no copy left is not sold, and no coin goes.
    /// </summary>
    [Fact]
    public void ATurretWithNoCopyLeftIsRefusedBeforeAnyCoinGoes()
    {
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            foreach (EnemyGrowthConfig wave in content.Levels.survivalLevelConfig.enemies.enemies) wave.startAmount = 0;
            content.Levels.survivalLevelConfig.turret = TurretIDs.None;
            Array.Find(content.Turrets.turretEntries, t => t.id == TurretIDs.Dummy)!.poolSize = 2;
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        Wallet.GetCoins(1000);
        Face(Key.D);
        for (int k = 0; k < 2; k++)
        {
            Assert.True(Wallet.BuyTurret(TurretIDs.Dummy));
            PlaceHeld();
        }
        int coins = Wallet.currentCoins;

        Assert.False(Wallet.BuyTurret(TurretIDs.Dummy));
        Assert.Equal("NO STRAW DUMMY LEFT TO PLACE!", MessageLine());
        Assert.Equal(coins, Wallet.currentCoins);
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);
    }

    /// <summary>
    /// A placed sentry gun turns to a zombie in range and shoots it down; the walking gun keeps up
    /// with the player and the tank with the pet. Leaving to the home screen takes every turret
    /// away and zeroes the weight; a replay does the same and hands the level's turret again.
    /// </summary>
    [Fact]
    public void PlacedTurretsShootFollowAndAreClearedOnLeavingAndOnReplay()
    {
        StartSurvival();
        Face(Key.D);
        PlaceHeld();
        DynamicObject sentry = Placement.activeTurrets[0];
        Vector3 ahead = sentry.Transform.Position + new Vector3(5f, 0f, 0f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, ahead));
        DynamicObject zombie = Enemies[^1];
        Assert.True(Host.StepUntil(() => !zombie.SceneObject.ActiveSelf, 60 * 8), "the sentry shoots the zombie down");

        Assert.True(Offer(TurretIDs.Moving));
        PlaceHeld();
        Assert.True(Offer(TurretIDs.Tank));
        PlaceHeld();
        DynamicObject walker = Placement.activeTurrets[1];
        DynamicObject tank = Placement.activeTurrets[2];
        Vector3 tankSpot = tank.Transform.Position;
        Hold(Key.A, 3f);
        Host.StepSeconds(3f);
        Assert.InRange(GroundDistance(walker.Transform.Position, PlayerCharacter.Transform.Position), 0f, 4f);
        // The tank is slow and the pet roams: it is on its way.
        Assert.Same(Pet.Transform, ((FollowTargetBehaviour)tank.movementBehaviour!).target);
        Vector3 tankWay = Flat(tank.Transform.Position - tankSpot);
        Assert.True(tankWay.Length() > 2f, "the tank moves");
        Assert.True(Vector3.Dot(Vector3.Normalize(tankWay), Vector3.Normalize(Flat(Pet.Transform.Position - tankSpot))) > 0.5f, "towards the pet");

        Screen<PauseScreen>(UIWindowIDs.PauseScreen).GoHome();
        Assert.All(new[] { sentry, walker, tank }, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(0f, Placement.currentWeight);

        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        PlaceHeld();
        Game.ResetGame();
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(0f, Placement.currentWeight);
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
    }

    /// <summary>
    /// A sentry falls with zombies in its sight: it stops aiming at once, told once. Set down again
    /// far away (the same copy, as the pool holds one), it shoots the zombie in front of it there
    /// as a fresh one does, not the crowd it last saw, which is still about and out of its reach.
    /// </summary>
    [Fact]
    public void ASentryPlacedAgainAimsAtWhatIsInFrontOfItNowNotAtItsLastCrowd()
    {
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            foreach (EnemyGrowthConfig wave in content.Levels.survivalLevelConfig.enemies.enemies) wave.startAmount = 0;
            Array.Find(content.Turrets.turretEntries, t => t.id == TurretIDs.Basic)!.poolSize = 1;
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        Face(Key.D);
        PlaceHeld();
        DynamicObject sentry = Assert.Single(Placement.activeTurrets);
        AimAtEnemies aim = sentry.GetComponentInChildren<AimAtEnemies>()!;
        int ends = 0;
        aim.OnAimEnd += () => ends++;
        // Tough, slow zombies that live through the sentry's first shots.
        for (int k = 0; k < 3; k++) Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, sentry.Transform.Position + new Vector3(5f, 0f, k - 1f)));
        Assert.True(Host.StepUntil(aim.GotTargets, 60));

        Kill(sentry);
        Assert.False(aim.GotTargets());
        Assert.Equal(1, ends);
        Host.Step();
        Assert.Equal(1, ends);

        // Well away from the crowd, which lives on out of reach.
        Hold(Key.A, 4f);
        Face(Key.A);
        Assert.True(Offer(TurretIDs.Basic));
        PlaceHeld();
        Assert.Same(sentry, Placement.activeTurrets[^1]);
        Assert.All(Enemies, e => Assert.True(GroundDistance(e.Transform.Position, sentry.Transform.Position) > 11f, "the old crowd is out of reach"));
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, sentry.Transform.Position + new Vector3(-4f, 0f, 0f)));
        DynamicObject fresh = Enemies[^1];
        Health health = fresh.GetHealth()!;
        Host.StepSeconds(3f);
        Assert.True(health.maxHealth - health.currentHealth >= 50f || !fresh.SceneObject.ActiveSelf,
            $"the zombie in front took {health.maxHealth - health.currentHealth} in 3 s");
    }

    /// <summary>How each fighting kind meets a zombie 4 units ahead: it is hurt, or (the fan) blown back.</summary>
    public static TheoryData<TurretIDs> FightingKinds => new()
    {
        TurretIDs.Basic, TurretIDs.Moving, TurretIDs.Tank, TurretIDs.Ufo, TurretIDs.Flamethrower, TurretIDs.Fan,
    };

    [Theory]
    [MemberData(nameof(FightingKinds))]
    public void EachFightingKindHurtsOrBlowsBackAZombieInFrontOfIt(TurretIDs kind)
    {
        StartSurvival(calm: true, emptyHanded: true);
        Assert.True(Offer(kind));
        Face(Key.D);
        PlaceHeld();
        DynamicObject turret = Assert.Single(Placement.activeTurrets);
        // A big zombie, slow and tough, so it stands the first hits.
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, turret.Transform.Position + new Vector3(4f, 0, 0)));
        DynamicObject zombie = Enemies[^1];
        Health health = zombie.GetHealth()!;
        Host.StepSeconds(1.5f);
        if (kind == TurretIDs.Fan)
        {
            Assert.True(GroundDistance(zombie.Transform.Position, turret.Transform.Position) > 5f, "blown back");
        }
        else
        {
            Assert.True(health.currentHealth < health.maxHealth || !zombie.SceneObject.ActiveSelf, "hurt");
        }
    }

    /// <summary>A zombie that comes near the straw dummy goes for the dummy instead, until the dummy falls.</summary>
    [Fact]
    public void TheStrawDummyDrawsZombiesOffTheirTargetUntilItFalls()
    {
        StartSurvival(calm: true);
        // The sentry on the other side, out of the zombie's way.
        Face(Key.D);
        PlaceHeld();
        Assert.True(Offer(TurretIDs.Dummy));
        Face(Key.A);
        PlaceHeld();
        DynamicObject dummy = Placement.activeTurrets[1];
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, dummy.Transform.Position + new Vector3(-5f, 0, 0)));
        DynamicObject zombie = Enemies[^1];
        var chaser = (FollowTargetBehaviour)zombie.movementBehaviour!;
        // A physics step has run by the second frame.
        Host.StepFrames(2);
        Assert.Same(dummy.SceneObject, chaser.alternateTarget?.SceneObject.Parent);
        Host.StepSeconds(2f);
        Assert.InRange(GroundDistance(zombie.Transform.Position, dummy.Transform.Position), 0f, 2f);

        Kill(dummy);
        Assert.Equal("UNIT DOWN!", MessageLine());
        Host.Step();
        Assert.Null(chaser.alternateTarget);
        Assert.Same(PlayerCharacter.Transform, chaser.target);
    }

    /// <summary>
    /// Walked up against the east wall and facing it, 3 units ahead is inside the wall: the ghost
    /// stands at the nearest spot where the sentry fits, inside the arena and clear of the wall, the
    /// question names the sentry, and the sentry is set down there and shoots a zombie in front.
    /// </summary>
    [Fact]
    public void FacingAWallTheTurretStandsAtTheNearestFreeSpotInsideTheArena()
    {
        StartSurvival(calm: true);
        Hold(Key.D, 8f);
        Face(Key.D);
        float wallAt = PlayerCharacter.Transform.Position.X;
        Host.PressKey(Key.T);
        Host.Step();
        Vector3 spot = Marker!.Transform.Position;
        Assert.True(Placement.SpotFree);
        Assert.False(Ghost.Blocked);
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        Assert.True(spot.X < wallAt + 0.5f, $"the ghost at {spot} is clear of the wall the player stands at, x {wallAt}");
        AssertClear(spot, 0.45f);

        Host.PressKey(Key.E);
        Host.Step();
        DynamicObject sentry = Assert.Single(Placement.activeTurrets);
        AssertNear(spot, sentry.Transform.Position);
        Assert.True(Map.InArena(sentry.Transform.Position));
        AssertClear(sentry.Transform.Position, 0.45f, sentry.SceneObject);
    }

    /// <summary>
    /// Boxed in by crates on every side, there is nowhere for the sentry: the ghost is red, the
    /// question says so, a yes is refused with a message and the sentry stays in hand. Once the
    /// crates are gone the ghost turns back, the question asks again and a yes sets it down.
    /// </summary>
    [Fact]
    public void WithNoRoomTheGhostIsRedAndAYesIsRefusedUntilThereIsRoom()
    {
        StartSurvival(calm: true);
        Face(Key.D);
        SceneObject pen = Pen(PlayerCharacter.Transform.Position);
        Host.Step();
        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Placement.PlacementActive);
        Assert.False(Placement.SpotFree);
        Assert.True(Ghost.Blocked);
        Assert.Equal("NO ROOM FOR THE SENTRY GUN HERE", Question);

        Host.PressKey(Key.E);
        Host.Step();
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(TurretPlacementManager.NoRoomMessage, MessageLine());
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.True(Placement.PlacementActive);
        Assert.True(Shown(UIElementIDs.YNMenu));
        Assert.Equal(0f, Placement.currentWeight);

        // Standing still, the spot is looked at again within a quarter of a second.
        pen.SetActive(false);
        Host.StepSeconds(0.3f);
        Assert.True(Placement.SpotFree);
        Assert.False(Ghost.Blocked);
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(Placement.activeTurrets);
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);
    }

    /// <summary>
    /// The pet falls while the sentry's ghost is up: the offer comes over the question and E answers
    /// nothing behind it. NO THANKS ends the game: the ghost is gone from the arena and the attacks
    /// are free. REPLAY starts clean: no ghost, nothing standing, the level's sentry in hand, the
    /// coins a game starts with, and the sentry is placed as in any game.
    /// </summary>
    [Fact]
    public void AGameLostMidPlacementLeavesNoGhostAndTheNextStartsClean()
    {
        StartSurvival(calm: true);
        int startCoins = ShopManager.i!.currentCoins;
        Face(Key.D);
        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Marker!.ActiveSelf);
        Kill(Pet);
        Host.Step();
        SceneObject offer = Element(UIElementIDs.RewardedAd);
        Assert.True(offer.ActiveSelf);
        Assert.Empty(Placement.activeTurrets);

        Press(offer.FindChild("Decline")!);
        Host.Step();
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        Assert.False(Marker.ActiveInHierarchy, "no ghost over the lost game");
        Assert.False(Placement.PlacementActive);
        Assert.False(PlayerCharacter.combat!.locked);

        PressButton(UIWindowIDs.LosingScreen, "Replay");
        Host.Step();
        Assert.True(Game.UpdateReady());
        Assert.False(Marker.ActiveInHierarchy);
        Assert.False(Placement.PlacementActive);
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(0f, Placement.currentWeight);
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.Equal(startCoins, ShopManager.i.currentCoins);
        Assert.False(PlayerCharacter.combat.locked);
        PlaceHeld();
        Assert.Single(Placement.activeTurrets);
    }

    /// <summary>A wide window and a tall one.</summary>
    public static TheoryData<int, int> WindowSizes => new() { { 1280, 720 }, { 800, 1000 } };

    /// <summary>
    /// Whichever way the player faces while placing, the yes/no menu and its question keep clear of
    /// the player and of the turret's ghost, so what is asked about is seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheQuestionNeverHidesTheGhostNorThePlayer(int width, int height)
    {
        StartSurvival(calm: true);
        Host.Scene.ScreenSize = new Vector2(width, height);
        // The camera settles on the new shape.
        Host.StepSeconds(1f);
        Face(Key.D);
        Host.PressKey(Key.T);
        Host.StepFrames(2);
        PixelRect sideways = MenuOnScreen();
        AssertClearOf(sideways);

        Face(Key.S);
        Host.StepFrames(2);
        Assert.True(Placement.PlacementActive);
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        PixelRect down = MenuOnScreen();
        AssertClearOf(down);
        Assert.True(down.Y >= 0f, $"the menu at {down} stays on the screen");

        Face(Key.A);
        Host.StepFrames(2);
        AssertClearOf(MenuOnScreen());

        // Facing up the screen the ghost stands over the player's head, where the menu would go.
        Face(Key.W);
        Host.StepFrames(2);
        AssertClearOf(MenuOnScreen());
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(Placement.activeTurrets);
    }

    /// <summary>The yes/no buttons and the question's card over them, in window pixels.</summary>
    private static PixelRect MenuOnScreen()
    {
        SceneObject menu = Element(UIElementIDs.YNMenu);
        PixelRect buttons = menu.GetComponent<UiRect>()!.ComputeScreenRect();
        PixelRect band = menu.FindChild("QuestionCard")!.GetComponent<UiRect>()!.ComputeScreenRect();
        return PixelRect.FromCorners(Vector2.Min(buttons.Min, band.Min), Vector2.Max(buttons.Max, band.Max));
    }

    /// <summary>Neither the ghost (foot and top) nor the player (feet and head) is behind <paramref name="menu"/>.</summary>
    private static void AssertClearOf(PixelRect menu)
    {
        Petguard.Engine.Rendering.Camera camera = PlayerCharacter.Scene!.Rendering.Camera!;
        Vector2 screen = PlayerCharacter.Scene.ScreenSize;
        foreach ((string what, Vector3 at) in new[]
        {
            ("the ghost's foot", Marker!.Transform.Position),
            ("the ghost's top", Marker.Transform.Position + new Vector3(0f, 1.2f, 0f)),
            ("the player's feet", PlayerCharacter.Transform.Position),
            ("the player's head", PlayerCharacter.Transform.Position + new Vector3(0f, 1.8f, 0f)),
        })
        {
            Assert.True(CameraProjection.WorldToScreen(camera, at, screen, out Vector2 pixel));
            Assert.False(menu.Contains(pixel), $"{what} at {pixel} is behind the menu at {menu}");
        }
    }

    /// <summary>What may lie in the arena and offer itself on the same yes/no menu as the turret.</summary>
    public static TheoryData<string> PickUpKinds => new() { "power-up", "weapon" };

    /// <summary>
    /// Walking over a pick-up while placing: the menu keeps asking about the turret, all the way on
    /// and off it, and the yes places the turret and leaves the pick-up lying where it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(PickUpKinds))]
    public void APickUpWalkedOverWhilePlacingLeavesTheTurretsQuestionUp(string kind)
    {
        StartSurvival(calm: true);
        Face(Key.W);
        SceneObject pickUp = Drop(kind, PlayerCharacter.Transform.Position + new Vector3(0, 0, 2.5f));
        Host.StepSeconds(1.1f);
        Host.PressKey(Key.T);
        Host.Step();
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);

        Host.KeyDown(Key.W);
        Assert.True(Host.StepUntil(() => GroundDistance(PlayerCharacter.Transform.Position, pickUp.Transform.Position) < 0.3f, 60 * 3), "walked onto it");
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        Host.StepSeconds(1f);
        Host.KeyUp(Key.W);
        Host.Step();
        Assert.True(GroundDistance(PlayerCharacter.Transform.Position, pickUp.Transform.Position) > 2f, "walked off it");
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        Assert.True(Placement.PlacementActive);

        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(Placement.activeTurrets);
        Assert.False(Placement.PlacementActive);
        Assert.False(PlayerCharacter.combat!.locked);
        Assert.True(pickUp.ActiveSelf, "the pick-up still lies there");
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);
        Assert.NotEqual(WeaponIDs.MagBoom, PlayerCharacter.combat.CurrentWeapon!.GetID());
    }

    /// <summary>
    /// Standing on an offered pick-up, T closes its offer and asks about the turret instead: the one
    /// yes places the turret only, and walking off the pick-up afterwards hides nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(PickUpKinds))]
    public void TOnAnOfferedPickUpAsksAboutTheTurretAloneAndOneYesPlacesOnlyIt(string kind)
    {
        StartSurvival(calm: true);
        Face(Key.W);
        SceneObject pickUp = Drop(kind, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f));
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.W);
        Assert.True(Shown(UIElementIDs.ItemDisplay));

        Host.PressKey(Key.T);
        Host.Step();
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);
        Assert.False(Shown(UIElementIDs.ItemDisplay));
        Hold(Key.S, 1f);
        Assert.Equal("PLACE THE SENTRY GUN HERE?", Question);

        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(Placement.activeTurrets);
        Assert.True(pickUp.ActiveSelf, "the pick-up still lies there");
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);
        Assert.NotEqual(WeaponIDs.MagBoom, PlayerCharacter.combat!.CurrentWeapon!.GetID());
        Assert.False(Shown(UIElementIDs.YNMenu));
    }

    /// <summary>A small cookie or a weapon the survival gear does not hold, lying at <paramref name="at"/>.</summary>
    private static SceneObject Drop(string kind, Vector3 at)
    {
        if (kind == "weapon") return Collectables.SpawnWeapon(WeaponIDs.MagBoom, at, Vector3.Zero)!.SceneObject;
        Collectables.SpawnPowerUp(PowerUpIDs.SmallCookie, at, Vector3.Zero);
        return Assert.Single(PoolManager.i!.powerUps[PowerUpIDs.SmallCookie]!.objects, p => p.SceneObject.ActiveSelf).SceneObject;
    }

    /// <summary>Four thick crates with a 2-unit square of room in the middle, around <paramref name="centre"/>.</summary>
    private SceneObject Pen(Vector3 centre)
    {
        var pen = new SceneObject("Pen");
        pen.Transform.Position = centre;
        const float room = 1f, thick = 8f;
        foreach ((Vector3 at, Vector3 size) in new[]
        {
            (new Vector3(room + thick / 2f, 1f, 0f), new Vector3(thick, 2f, 2f * (room + thick))),
            (new Vector3(-room - thick / 2f, 1f, 0f), new Vector3(thick, 2f, 2f * (room + thick))),
            (new Vector3(0f, 1f, room + thick / 2f), new Vector3(2f * room, 2f, thick)),
            (new Vector3(0f, 1f, -room - thick / 2f), new Vector3(2f * room, 2f, thick)),
        })
        {
            SceneObject crate = pen.AddChild("Crate");
            crate.Transform.LocalPosition = at;
            crate.AddComponent(new BoxCollider { size = size });
        }
        Host.Scene.Add(pen);
        return pen;
    }

    /// <summary>Nothing solid that stays put but <paramref name="self"/> stands within <paramref name="radius"/> of <paramref name="at"/>, above the ground.</summary>
    private static void AssertClear(Vector3 at, float radius, SceneObject? self = null)
    {
        var near = new List<Collider>();
        PlayerCharacter.Scene!.Physics.OverlapSphere(at + new Vector3(0, 0.7f, 0), radius, near, triggers: TriggerInteraction.Ignore);
        foreach (Collider c in near)
        {
            if (c.AttachedRigidbody is { isKinematic: false }) continue;
            Assert.True(self != null && IsWithin(c.SceneObject, self), $"{at} is inside {c.SceneObject.Name}");
        }
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (SceneObject? p = o; p != null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    private static ShopManager Wallet => ShopManager.i!;

    private static TurretGhost Ghost => Marker!.GetComponent<TurretGhost>()!;

    private static string Question => Element(UIElementIDs.YNMenu).GetComponent<YesNoMenu>()!.Text;

    private static MapController Map => MapManager.i!.GetCurrentMap()!;

    /// <summary>The shops hand turrets over through the hub, as the level start does.</summary>
    private static bool Offer(TurretIDs turret) => CustomEventManager.i!.OnTurretPickUp!(PlayerCharacter, turret);

    private void PlaceHeld()
    {
        Host.PressKey(Key.T);
        Host.PressKey(Key.E);
        Host.Step();
    }
}
