using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>The weapon gacha and the summoner beside the start, stepped up to and bought from with B.</summary>
[Collection(SingletonCollection.Name)]
public sealed class StandTests : ShopSceneTest
{
    private static WeaponGacha Gacha => Stand("WeaponGacha").GetComponentInChildren<WeaponGacha>()!;
    private static Summoner Summoner => Stand("Summoner").GetComponentInChildren<Summoner>()!;

    private static (string title, string price) BuyMenu()
    {
        BuyButton button = Element(UIElementIDs.BuyMenu).GetComponent<BuyButton>()!;
        return (button.title!.text, button.price!.text);
    }


    /// <summary>The summoner from each side of its ring, the gacha from the front: the buy menu opens and says what can come out before a coin goes.</summary>
    public static TheoryData<string, float, float> Sides => new()
    {
        { "Summoner", 0, -1 }, { "Summoner", 1, 0 }, { "Summoner", -1, 0 }, { "Summoner", 0, 1 },
        { "WeaponGacha", 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void AStandAnswersFromAnySideOfItsRingAndSaysWhatCanComeOut(string name, float x, float z)
    {
        StartSurvival();
        PaidStand stand = Stand(name).GetComponentInChildren<PaidStand>()!;
        int coins = Wallet.currentCoins;
        Assert.True(StepUpTo(stand, new Vector3(x, 0, z)));
        Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf, $"offered from ({x}, {z})");
        Host.Step();
        AssertClearOfHero(Element(UIElementIDs.BuyMenu));
        Assert.True(stand.Active);
        Assert.Equal(coins, Wallet.currentCoins);
        string detail = Element(UIElementIDs.BuyMenu).GetComponent<BuyButton>()!.detail!.text;
        Assert.Equal(stand.Detail, detail);
        if (stand is WeaponGacha gacha)
        {
            // Every rank that can come out, with its share of the table.
            foreach (var rank in gacha.weaponTable.GroupBy(id => DatabankManager.i!.weaponsDB.weapons[id].rank))
            {
                int percent = (int)MathF.Round(100f * rank.Count() / gacha.weaponTable.Count);
                Assert.Contains($"{OfferWording.RankName(rank.Key)} {percent}%", detail);
            }
        }
        else
        {
            Assert.Contains("FIRE PILLAR", detail);
        }
        // The ring on the ground is as wide as the space that answers.
        SceneObject ring = Stand(name).FindChild("StandRing")!;
        float radius = stand.GetComponent<Petguard.Engine.Physics.SphereCollider>()!.radius;
        Assert.Equal(2f * radius, ring.GetComponent<Petguard.Engine.Rendering.MeshRenderer>()!.size.X, 3);
    }

    [Fact]
    public void TheGachaTableHoldsEveryRealWeaponByItsScoreAndNeverABite()
    {
        StartSurvival();
        Dictionary<WeaponIDs, WeaponSO> records = DatabankManager.i!.weaponsDB.weapons;
        Assert.Contains(records.Keys, id => id > WeaponIDs.None);
        var expected = records.Values.Where(r => r.id < WeaponIDs.nIDs && r.probabilityScore > 0).ToDictionary(r => r.id, r => r.probabilityScore);
        Assert.Equal(expected, Gacha.weaponTable.GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count()));
    }

    [Fact]
    public void AMysteryWeaponIsPaidForSpinsAndComesOutAsAPickUpThePlayerCanTake()
    {
        StartSurvival();
        BeatWave();
        Wallet.GetCoins(Gacha.Cost - Wallet.currentCoins - 1);
        StepUp(Gacha);
        Assert.Equal((WeaponGacha.Name, Gacha.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture)), BuyMenu());
        Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf);

        // One coin short: said so, nothing paid, the offer stays.
        Host.PressKey(Key.B);
        Assert.Equal(ShopManager.NotEnoughCoins, MessageLine());
        Assert.Equal(Gacha.Cost - 1, Wallet.currentCoins);
        Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf);

        Wallet.GetCoins(1);
        Host.PressKey(Key.B);
        Assert.Equal(0, Wallet.currentCoins);
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf);
        Assert.Null(Gacha.LastOutput);

        // While it spins it offers nothing; then the prize is thrown out with its confetti.
        Assert.True(WalkTo(Gacha.Transform.Position + new Vector3(0, 0, -4f)));
        StepUp(Gacha);
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf);
        Assert.True(Host.StepUntil(() => Gacha.LastOutput != null, 300));
        WeaponCollectable prize = Gacha.LastOutput!;
        Assert.Contains(PoolManager.i!.generalVFx[GeneralVFxIDs.Gacha]!.objects, e => e.SceneObject.ActiveSelf);
        WeaponIDs kind = prize.content!.GetID();
        Assert.Contains(kind, Gacha.weaponTable);
        Assert.True(kind < WeaponIDs.nIDs);

        // Once it has lain its second, stepping in offers it; E takes that very weapon.
        Host.StepSeconds(1.5f);
        Assert.False(prize.Asleep);
        Assert.True(WalkTo(prize.Transform.Position + new Vector3(0, 0, -4f)));
        Assert.True(WalkTo(prize.Transform.Position, 0.9f));
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        WeaponController weapon = prize.content;
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Same(weapon, PlayerCharacter.combat!.CurrentWeapon);
        Host.StepSeconds(1.2f);
        Assert.True(prize.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// A stand the coins do not cover says so in words, not by the price's red alone, and the words
    /// follow the coins while the player stands there: picked up enough, the price is plain again.
    /// </summary>
    [Theory]
    [InlineData("WeaponGacha")]
    [InlineData("Summoner")]
    public void AStandTheCoinsDoNotCoverSaysTooDearUntilTheyDo(string name)
    {
        StartSurvival();
        BeatWave();
        PaidStand stand = Stand(name).GetComponentInChildren<PaidStand>()!;
        Wallet.GetCoins(stand.Cost - Wallet.currentCoins - 1);
        StepUp(stand);
        Host.Step();
        BuyButton button = Element(UIElementIDs.BuyMenu).GetComponent<BuyButton>()!;
        Assert.NotNull(button.tooDear);
        Assert.True(button.tooDear!.ActiveInHierarchy, "one coin short");
        Assert.Equal(ShopEntry.TooDearText, button.tooDear.GetComponentInChildren<Label>()!.text);
        Assert.Equal(ShopEntry.Unaffordable, button.price!.color);

        Wallet.GetCoins(1);
        Host.Step();
        Assert.False(button.tooDear.ActiveInHierarchy, "enough coins");
        Assert.Equal(ShopEntry.Affordable, button.price.color);
    }

    /// <summary>
    /// The buy menu's words that have no dark outline read against its green face as body text
    /// must (a contrast of at least 4.5 to 1): what can come out is read before a coin goes.
    /// </summary>
    [Fact]
    public void TheBuyMenusPlainWordsStandOutFromItsFace()
    {
        StartSurvival();
        StepUp(Gacha);
        Host.Step();
        SceneObject menu = Element(UIElementIDs.BuyMenu);
        Color face = menu.GetComponent<Image>()!.color;
        var labels = new List<Label>();
        menu.GetComponentsInChildren(labels);
        labels.RemoveAll(l => !l.SceneObject.ActiveInHierarchy || l.outlineWidth > 0f || l.SceneObject.Parent != menu);
        Assert.NotEmpty(labels);
        foreach (Label label in labels) Assert.True(Contrast(label.color, face) >= 4.5f, $"{label.SceneObject.Name} reads at {Contrast(label.color, face):F1} to 1");
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, as the readability guidelines measure it.</summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    [Fact]
    public void TheGameEndingWhileTheGachaSpinsBringsOutNothing()
    {
        StartSurvival();
        BeatWave();
        Wallet.GetCoins(Gacha.Cost);
        StepUp(Gacha);
        Host.PressKey(Key.B);
        Game.ExitGame();
        Host.StepSeconds(3f);
        Assert.Null(Gacha.LastOutput);
    }

    [Fact]
    public void ASummonIsPaidForAndBringsOutAFirePillarThatBurnsZombies()
    {
        StartSurvival();
        BeatWave();
        Wallet.GetCoins(Summoner.Cost);
        int coins = Wallet.currentCoins;
        StepUp(Summoner);
        Assert.Equal((Summoner.Name, Summoner.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture)), BuyMenu());
        Host.PressKey(Key.B);
        Assert.Equal(coins - Summoner.Cost, Wallet.currentCoins);
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf);
        var pillar = PoolManager.i!.generalVFx[Summoner.SummonedObject]!.objects.Single(e => e.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(pillar.Transform.Position, Summoner.Transform.Position) < 0.01f);

        // The next wave's first zombie held inside it is burnt on every pulse, not once.
        Host.PressKey(Key.N);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 200));
        var zombie = Enemies[0];
        Petguard.Entities.Health health = zombie.GetHealth()!;
        health.SetMaxHealth(1000);
        health.ResetHealth();
        zombie.Transform.Position = pillar.Transform.Position;
        zombie.locked = true;
        Host.StepSeconds(1.6f);
        Assert.True(health.currentHealth <= 1000 - 2 * 18f, $"burnt to {health.currentHealth}");
    }

    /// <summary>The two stands beside the start.</summary>
    public static TheoryData<string> Stands => new() { "WeaponGacha", "Summoner" };

    /// <summary>
    /// Walking up to a stand while the sentry's ghost is up: the stand keeps its buy menu to itself
    /// and the question stays, so B pays for nothing and E sets the sentry down; walked away, the
    /// placement is still answered, never left without its question and the attacks held.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stands))]
    public void AStandWalkedUpToWhilePlacingLeavesTheTurretsQuestionUp(string stand)
    {
        StartSurvival();
        Wallet.GetCoins(1000);
        int coins = Wallet.currentCoins;
        PaidStand paid = Stand(stand).GetComponentInChildren<PaidStand>()!;
        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(TurretPlacementManager.i!.PlacementActive);

        StepUp(paid);
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf);
        Host.PressKey(Key.B);
        Host.Step();
        Assert.Equal(coins, Wallet.currentCoins);

        Assert.True(WalkTo(paid.Transform.Position + new Vector3(0, 0, -5f)));
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(TurretPlacementManager.i.activeTurrets);
        Assert.False(PlayerCharacter.combat!.locked);
        Assert.Equal(coins, Wallet.currentCoins);
    }

    /// <summary>
    /// T at a stand whose buy menu is open: the buy menu goes and the question is asked alone, so B
    /// pays for nothing under it and E sets the sentry down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stands))]
    public void TAtAStandAsksAboutTheTurretAloneAndBPaysForNothing(string stand)
    {
        StartSurvival();
        Wallet.GetCoins(1000);
        int coins = Wallet.currentCoins;
        PaidStand paid = Stand(stand).GetComponentInChildren<PaidStand>()!;
        StepUp(paid);
        Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf);

        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf);
        Host.PressKey(Key.B);
        Host.Step();
        Assert.Equal(coins, Wallet.currentCoins);
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Single(TurretPlacementManager.i!.activeTurrets);
        Assert.Equal(coins, Wallet.currentCoins);
    }
}
