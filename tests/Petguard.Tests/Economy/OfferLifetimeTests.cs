using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>
/// An offer open when the pet falls is gone with its game: the next game's first yes or buy acts
/// only on what the player stands at then.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class OfferLifetimeTests : ShopSceneTest
{
    private static WeaponGacha Gacha => Stand("WeaponGacha").GetComponentInChildren<WeaponGacha>()!;
    private static Summoner Summoner => Stand("Summoner").GetComponentInChildren<Summoner>()!;

    /// <summary>The pet falls with the offer still up; the player declines the video, by pointer.</summary>
    private void Lose()
    {
        Kill(Pet);
        Host.Step();
        Press(Element(UIElementIDs.RewardedAd).FindChild("Decline")!);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
    }

    private void LoseAndReplay()
    {
        Lose();
        PressButton(UIWindowIDs.LosingScreen, "Replay");
        Host.Step();
        Assert.True(Game.UpdateReady());
    }

    [Fact]
    public void ACookieOfferedWhenThePetFellIsNotTakenByTheNextGamesFirstYes()
    {
        StartSurvival();
        PowerUpIDs held = PowerUpManager.i!.current;
        Assert.NotEqual(PowerUpIDs.LargeCookie, held);
        Vector3 ahead = PlayerCharacter.Transform.Position + new Vector3(0, 0, 3f);
        CollectablesManager.i!.SpawnPowerUp(PowerUpIDs.LargeCookie, ahead, Vector3.Zero);
        Host.StepSeconds(1.1f);
        Assert.True(WalkTo(ahead, 0.4f));
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);

        LoseAndReplay();
        Assert.Equal(held, PowerUpManager.i.current);
        WeaponCollectable prize = CollectablesManager.i.SpawnWeapon(WeaponIDs.MagBoom, PlayerCharacter.Transform.Position + new Vector3(0, 0, 3f), Vector3.Zero)!;
        Host.StepSeconds(1.1f);
        Assert.True(WalkTo(prize.Transform.Position, 0.4f));
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        Host.PressKey(Key.E);
        Host.Step();

        Assert.Equal(WeaponIDs.MagBoom, PlayerCharacter.combat!.CurrentWeapon!.GetID());
        Assert.Equal(held, PowerUpManager.i.current);
        Assert.DoesNotContain(PoolManager.i!.powerUps[held]!.objects, p => p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AGachaOfferedWhenThePetFellNeitherChargesNorSpinsInTheNextGame()
    {
        StartSurvival();
        StepUp(Gacha);
        Assert.True(Gacha.Active);

        LoseAndReplay();
        Wallet.GetCoins(Gacha.Cost + Summoner.Cost - Wallet.currentCoins);
        StepUp(Summoner);
        Host.PressKey(Key.B);
        Host.Step();

        Assert.Equal(Gacha.Cost, Wallet.currentCoins);
        Assert.False(Stand("WeaponGacha").FindChild("Spin")!.ActiveSelf);
        Assert.False(Gacha.Active);
        // Back at the gacha it offers itself afresh.
        Assert.True(WalkTo(Gacha.Transform.Position + new Vector3(0, 0, -5f)));
        StepUp(Gacha);
        Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf);
        Assert.True(Gacha.Active);
    }

    [Fact]
    public void AGachaOfferedWhenThePetFellIsNotPaidForFromAnotherMap()
    {
        StartSurvival();
        WeaponGacha old = Gacha;
        SceneObject oldSpin = Stand("WeaponGacha").FindChild("Spin")!;
        StepUp(old);
        Assert.True(old.Active);
        Lose();

        // Home, the next map, start: the old arena is put away with its gacha.
        PressButton(UIWindowIDs.LosingScreen, "Home");
        StartSurvivalFromHomeOn(Key.Right);
        Assert.NotSame(old, Gacha);
        Wallet.GetCoins(old.Cost + Summoner.Cost - Wallet.currentCoins);
        StepUp(Summoner);
        Host.PressKey(Key.B);
        Host.Step();

        Assert.Equal(old.Cost, Wallet.currentCoins);
        Assert.False(old.Active);
        Assert.False(oldSpin.ActiveSelf);
    }

    /// <summary>From the home screen: survival, a map chosen with <paramref name="mapKey"/>, then start.</summary>
    private void StartSurvivalFromHomeOn(Key mapKey)
    {
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        Host.PressKey(mapKey);
        Host.Step();
        PressButton(UIWindowIDs.SurvivalScreen, "Start");
        Host.Step();
        Assert.True(Game.UpdateReady());
    }
}
