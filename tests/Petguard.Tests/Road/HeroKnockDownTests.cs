using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The hero is never lost: knocked down for three seconds, then up and whole.</summary>
[Collection(SingletonCollection.Name)]
public sealed class HeroKnockDownTests : RoadSceneTest
{
    private void StartSurvival()
    {
        Launch(new SaveState { showedTutorial = true });
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
    }

    private static HeroKnockDown KnockDown => PlayerCharacter.GetComponent<HeroKnockDown>()!;
    private static Health HeroHealth => PlayerCharacter.GetHealth()!;

    [Fact]
    public void AtZeroHealthTheHeroLiesDownThreeSecondsThenStandsUpWhole()
    {
        StartSurvival();
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 200));
        Kill(PlayerCharacter);

        // Down where it stands, still in the arena, the game going on.
        Assert.True(PlayerCharacter.SceneObject.ActiveInHierarchy);
        Assert.True(KnockDown.IsDown);
        Assert.True(Game.UpdateReady());
        Vector3 at = PlayerCharacter.Transform.Position;
        Host.KeyDown(Key.W);
        Host.StepSeconds(1.2f);
        Host.KeyUp(Key.W);
        Assert.True(GroundDistance(at, PlayerCharacter.Transform.Position) < 0.05f, "it cannot walk");
        // Its chasers turn to the pet; nothing hurts it.
        var chaser = Enemies[0].movementBehaviour as FollowTargetBehaviour;
        Assert.Same(Pet.Transform, chaser!.target);
        Assert.True(PlayerCharacter.GetComponent<ImpactReceiver>()!.invulnerable);
        // The count over it.
        Label count = Ui.windows[UIWindowIDs.InGame].window!.FindChild("HeroCountdown")!.GetComponent<Label>()!;
        Assert.True(count.SceneObject.ActiveInHierarchy);
        Assert.Equal("2", count.text);

        Host.StepSeconds(1.9f);
        Assert.False(KnockDown.IsDown);
        Assert.Equal(HeroHealth.maxHealth, HeroHealth.currentHealth);
        Assert.False(count.SceneObject.ActiveSelf);
        Assert.Same(PlayerCharacter.Transform, chaser.target);
        // A second without damage, then hurtable again.
        Assert.True(PlayerCharacter.GetComponent<ImpactReceiver>()!.invulnerable);
        Host.StepSeconds(1.1f);
        Assert.False(PlayerCharacter.GetComponent<ImpactReceiver>()!.invulnerable);
        Assert.True(Game.GameInProgress());
        Assert.False(Element(UIElementIDs.RewardedAd).ActiveSelf);
    }

    [Fact]
    public void TheHerosHealthIsShownBesideThePetsCard()
    {
        StartSurvival();
        Transform fill = Ui.windows[UIWindowIDs.InGame].window!.FindChild("HeroHealthbar")!.FindChild("Fill")!.Transform;
        Assert.Equal(1f, fill.LocalScale.X, 3);
        PlayerCharacter.GetHealth()!.LoseHealth(HeroHealth.maxHealth / 4f);
        Assert.Equal(0.75f, fill.LocalScale.X, 3);
    }

    [Fact]
    public void TheContinueBringsTheHeroBackWithThePet()
    {
        StartSurvival();
        Kill(PlayerCharacter);
        Kill(Pet);
        Host.Step();
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveSelf);

        Press(Element(UIElementIDs.RewardedAd).FindChild("Watch")!);

        Assert.False(KnockDown.IsDown);
        Assert.Equal(HeroHealth.maxHealth, HeroHealth.currentHealth);
        Assert.True(Pet.SceneObject.ActiveSelf);
    }
}
