using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Physics;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Economy;

[Collection(SingletonCollection.Name)]
public sealed class CollectableTests : InGameItemsTest
{
    /// <summary>
    /// Wave 0 is four zombies. Killing one while the wave still comes in drops nothing; the last
    /// one of the fully spawned wave leaves a power-up from the level's table, thrown up where it fell.
    /// </summary>
    [Fact]
    public void TheLastZombieOfAWaveDropsAPowerUpWhereItFell()
    {
        StartSurvival();
        Assert.True(Host.StepUntil(() => Enemies.Count == 1, 60 * 2));
        Assert.True(Spawner.active);
        Kill(Enemies[0]);
        Assert.Empty(LyingPowerUps());

        Assert.True(Host.StepUntil(() => !Spawner.active, 60 * 5));
        while (Enemies.Count > 1) Kill(Enemies[0]);
        Vector3 fell = Enemies[0].Transform.Position;
        Kill(Enemies[0]);

        DynamicObject drop = Assert.Single(LyingPowerUps());
        AssertNear(fell, drop.Transform.Position);
        Assert.Equal(new Vector3(0, 5, 0), drop.rb!.velocity);
        PowerUpIDs kind = drop.GetComponent<PowerUpController>()!.id;
        Assert.Contains(LevelManager().powerUpProbabiltyTableAtEndOfWave.probabilites, p => p.id == kind && p.value > 0);
        Host.StepSeconds(2f);
        Assert.InRange(drop.Transform.Position.Y, -0.05f, 0.3f);
    }

    /// <summary>A wave swept away by the game's end drops nothing.</summary>
    [Fact]
    public void AWaveRemovedWhenTheGameEndsDropsNothing()
    {
        StartSurvival();
        Assert.True(Host.StepUntil(() => !Spawner.active, 60 * 5));
        Game.LoseGame();
        Assert.Empty(Enemies);
        Assert.Empty(LyingPowerUps());
    }

    /// <summary>
    /// A prize weapon lying ahead is offered once the player walks in; yes swaps it into the hand,
    /// and the weapon thrown out of the full slot lands in front as a pick-up, thrown at 3 units a
    /// second, not offered in its first second. Walking out and in again offers that very weapon,
    /// and yes brings the same instance back. The game's end clears every weapon pick-up.
    /// </summary>
    [Fact]
    public void AThrownOutWeaponLiesAsAPickUpThatOffersItselfAfterItsSleep()
    {
        StartSurvival(calm: true);
        DynamicCombat combat = PlayerCharacter.combat!;
        // Both slots are full (the level's gun and sword); the sword, drawn last, is in hand.
        Assert.All(combat.weapons, w => Assert.NotNull(w));
        WeaponController gun = combat.CurrentWeapon!;
        Face(Key.W);
        WeaponCollectable prize = Collectables.SpawnWeapon(WeaponIDs.MagBoom, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f), Vector3.Zero)!;
        Host.Step();
        Assert.True(prize.Asleep);
        Host.StepSeconds(1.1f);
        Assert.False(prize.Asleep);

        WalkUntilOffered(Key.W);
        Assert.True(Shown(UIElementIDs.ItemDisplay));
        Vector3 facing = PlayerCharacter.Transform.Forward;
        Host.PressKey(Key.E);
        Assert.Equal(WeaponIDs.MagBoom, combat.CurrentWeapon!.GetID());
        Assert.False(Shown(UIElementIDs.YNMenu));
        WeaponCollectable dropped = Assert.Single(Pickups(), p => p.content == gun);
        Assert.Same(dropped.SceneObject, gun.SceneObject.Parent);
        Assert.True(dropped.Asleep);
        Vector3 throwVelocity = dropped.GetComponent<Rigidbody>()!.velocity;
        Assert.True(Vector3.Dot(Flat(throwVelocity), facing) > 2f, "thrown along the player's facing");

        Host.StepSeconds(1.2f);
        Assert.True(prize.SceneObject.IsDestroyed);
        Assert.False(dropped.Asleep);
        Assert.False(Shown(UIElementIDs.YNMenu));
        Hold(Key.S, 1.2f);
        WalkUntilOffered(Key.W);
        Host.PressKey(Key.E);
        Assert.Same(gun, combat.CurrentWeapon);
        Assert.Same(combat.weaponParent!.SceneObject, gun.SceneObject.Parent);
        Host.StepSeconds(1.2f);
        Assert.True(dropped.SceneObject.IsDestroyed);
        Assert.False(gun.SceneObject.IsDestroyed);

        WeaponCollectable sidearm = Assert.Single(Pickups());
        Game.LoseGame();
        Host.StepSeconds(1.2f);
        Assert.True(sidearm.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The yes/no of a pick-up says what it is, what it does and what taking it gives up: the
    /// power-up held, or the weapon in hand while both slots are full.
    /// </summary>
    [Fact]
    public void APickUpsYesNoNamesTheItemWhatItDoesAndWhatItReplaces()
    {
        StartSurvival(calm: true);
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);
        Face(Key.W);
        Collectables.SpawnPowerUp(PowerUpIDs.LargeCookie, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f), Vector3.Zero);
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.W);
        Assert.Equal("TAKE THE LARGE COOKIE?\nIT GIVES YOUR PET A FULL SHIELD.\nREPLACES: SAUSAGE", Question());
        Host.Step();
        AssertClearOfHero(Element(Petguard.Catalogue.UIElementIDs.YNMenu));
        AssertClearOfHero(Element(Petguard.Catalogue.UIElementIDs.ItemDisplay));
        Host.PressKey(Key.Q);
        Host.Step();
        Collectables.SpawnPowerUp(PowerUpIDs.Sausage, PlayerCharacter.Transform.Position + new Vector3(-4f, 0, 0), Vector3.Zero);
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.A);
        Assert.Equal("TAKE THE SAUSAGE?\nIT HEALS YOUR PET FULLY.\nYOU HOLD ONE ALREADY.", Question());
        Host.PressKey(Key.Q);
        Host.Step();

        string inHand = DatabankManager.i!.weaponsDB.weapons[PlayerCharacter.combat!.CurrentWeapon!.GetID()].registeredName;
        Collectables.SpawnWeapon(WeaponIDs.MagBoom, PlayerCharacter.Transform.Position + new Vector3(0, 0, -4f), Vector3.Zero);
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.S);
        Assert.Equal($"TAKE THE MAG BOOM?\nA BASIC SEMI-AUTOMATIC GUN.\nREPLACES: {inHand}", Question());
        Host.Step();
        AssertClearOfHero(Element(Petguard.Catalogue.UIElementIDs.YNMenu));
    }

    /// <summary>
    /// A pet standing just up the screen from the hero, where the offer would go over the hero's
    /// head, is kept clear too: the offer goes over both heads, or under both when that has no room.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    public void APickUpsYesNoKeepsClearOfThePetBehindTheHero(float behind)
    {
        StartSurvival(calm: true);
        Face(Key.W);
        Collectables.SpawnPowerUp(PowerUpIDs.LargeCookie, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f), Vector3.Zero);
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.W);
        Pet.Lock();
        Vector3 away = Host.Scene.Rendering.Camera!.Transform.Forward;
        Vector3 upTheScreen = Vector3.Normalize(new Vector3(away.X, 0f, away.Z));
        Pet.Transform.Position = PlayerCharacter.Transform.Position + upTheScreen * behind;
        Host.Step();
        Host.Step();
        AssertClearOfHero(Element(Petguard.Catalogue.UIElementIDs.YNMenu));
        AssertClearOfPet(Element(Petguard.Catalogue.UIElementIDs.YNMenu));
        AssertClearOfHero(Element(Petguard.Catalogue.UIElementIDs.ItemDisplay));
        AssertClearOfPet(Element(Petguard.Catalogue.UIElementIDs.ItemDisplay));
    }

    /// <summary>A banner that comes up over an open yes/no turns see-through, so the question is read whole.</summary>
    [Fact]
    public void ABannerOverAnOpenYesNoGivesWayToIt()
    {
        StartSurvival(calm: true);
        Face(Key.W);
        Collectables.SpawnPowerUp(PowerUpIDs.LargeCookie, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f), Vector3.Zero);
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.W);
        Petguard.Ui.WaveBanner banner = Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<Petguard.Ui.WaveBanner>()!;
        Petguard.Engine.Scene.SceneObject question = Element(UIElementIDs.YNMenu);
        banner.Show("WAVE 2", "HERE THEY COME!", Petguard.Ui.WaveBanner.WaveColour, null);
        Host.Step();
        Assert.True(question.ActiveInHierarchy);
        PixelRect ribbon = banner.banner!.GetComponent<UiRect>()!.ComputeScreenRect();
        PixelRect asked = question.GetComponent<UiRect>()!.ComputeScreenRect();
        Assert.True(ribbon.Intersect(asked).Height > 0f, $"the banner at {ribbon} and the question at {asked} do not meet");
        Assert.Equal("WAVE 2", banner.Showing);
        Assert.Equal(banner.overFiguresShown, banner.SeeThrough);
    }

    private static string? Question()
    {
        Petguard.Engine.Scene.SceneObject? label = Element(Petguard.Catalogue.UIElementIDs.YNMenu).FindChild("Question");
        return label is { ActiveInHierarchy: true } ? label.GetComponent<Petguard.Engine.Ui.Label>()!.text : null;
    }

    private static List<DynamicObject> LyingPowerUps()
    {
        var lying = new List<DynamicObject>();
        for (var id = (PowerUpIDs)0; id < PowerUpIDs.nIDs; id++)
            lying.AddRange(PoolManager.i!.powerUps[id]!.objects.Where(p => p.SceneObject.ActiveSelf));
        return lying;
    }

    private static List<WeaponCollectable> Pickups()
        => Collectables.SceneObject.Children.Select(c => c.GetComponent<WeaponCollectable>()).OfType<WeaponCollectable>()
            .Where(p => !p.SceneObject.IsDestroyed && p.SceneObject.ActiveSelf).ToList();

    private static LevelSO LevelManager() => Petguard.Levels.LevelManager.i!.currentLevel!;
}
