using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Levels;

/// <summary>The story of a game as it is played, and as the result screen draws it.</summary>
[Collection(SingletonCollection.Name)]
public sealed class RunStoryTests : RoadSceneTest
{
    private static RunStory Story => RunStory.i!;

    /// <summary>
    /// A zombie cut down with the sword held by the mouse, its coin taken, the pet fallen and the offer declined:
    /// the sword's damage is the zombie's health, the kill is the first wave's and a zombie's, the
    /// fall is marked at its step, and the losing screen shows all of it.
    /// </summary>
    [Fact]
    public void ASwordKillAndTheFallAreToldOnTheLosingScreen()
    {
        StartSurvival(waves: false);
        int startCoins = ShopManager.i!.currentCoins;
        DynamicObject player = PlayerCharacter;
        Assert.Equal(WeaponIDs.Sword, player.combat!.CurrentWeapon!.GetID());
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, player.Transform.Position + new Vector3(0, 0, 1.4f)));
        DynamicObject zombie = Enemies[^1];
        float toughness = zombie.GetHealth()!.maxHealth;
        // The hero is not to fall while the sword works.
        Hardy(player);

        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        for (int f = 0; f < 600 && zombie.SceneObject.ActiveSelf; f++)
        {
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);
        Assert.False(zombie.SceneObject.ActiveSelf, "the sword cut the zombie down");

        Assert.Equal(toughness, Story.weaponDamage[(int)WeaponIDs.Sword], 3);
        Assert.Equal(1, Story.kills);
        Assert.Equal(1, Story.killsByKind[(int)EnemyIDs.Basic]);
        Assert.Equal(1, Story.killsPerWave[0]);

        // The zombie's coin flies to the hero: earned, and the level's starting coins are not.
        Assert.True(Host.StepUntil(() => ShopManager.i!.currentCoins > startCoins, 60 * 10), "the coin was taken");
        Assert.Equal(ShopManager.i!.currentCoins - startCoins, Story.coinsEarned);
        Assert.Equal(0, Story.coinsSpent);
        long stepAtFall = Story.steps;
        Kill(Pet);
        Assert.Equal(stepAtFall, Story.PetFellAtStep);
        Assert.Equal(stepAtFall * Host.Scene.Clock.FixedStep, Story.PetFellAtTime, 3);
        Assert.Equal(0f, Story.petHealth[Story.petHealthCount - 1]);
        Press(Element(UIElementIDs.RewardedAd).FindChild("Card")!.FindChild("Decline")!);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        // The game's end changes nothing of it.
        Assert.Equal(stepAtFall, Story.PetFellAtStep);

        RunStoryPanel panel = Screen<RunStoryPanel>(UIWindowIDs.LosingScreen);
        Assert.True(panel.bars[0].SceneObject.ActiveInHierarchy);
        Assert.False(panel.bars[1].SceneObject.ActiveInHierarchy);
        Assert.True(panel.fallMarks[0].SceneObject.ActiveInHierarchy);
        Assert.False(panel.fallMarks[1].SceneObject.ActiveInHierarchy);
        Assert.Equal("SWORD", panel.weaponNames[0].text);
        Assert.NotNull(panel.weaponIcons[0].texture);
        Assert.Equal(1f, panel.weaponFills[0].fillAmount);
        Assert.False(panel.weaponNames[1].SceneObject.ActiveInHierarchy);
        Assert.Equal(("ZOMBIE", "1"), (panel.kindNames[0].text, panel.kindCounts[0].text));
        Assert.True(panel.lineLevels[Story.petHealthCount - 1].SceneObject.ActiveInHierarchy);
        Assert.False(panel.lineLevels[Story.petHealthCount].SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A long game keeps its health line in the same table: full, it keeps every other sample and
    /// samples half as often, so the line still spans the whole game; a hurt half-way is still on it.
    /// </summary>
    [Fact]
    public void ALongGameThinsItsHealthSamplesAndKeepsTheWholeGame()
    {
        StartSurvival(waves: false);
        float full = RunStory.HealthSamples * RunStory.FirstSampleInterval;
        Host.StepSeconds(full * 0.75f);
        Health pet = Pet.GetHealth()!;
        pet.LoseHealth(pet.maxHealth / 2);
        Host.StepSeconds(full * 0.75f);

        Assert.Equal(RunStory.FirstSampleInterval * 2, Story.sampleInterval);
        Assert.InRange(Story.petHealthCount, RunStory.HealthSamples / 2, RunStory.HealthSamples);
        // The samples cover the game from its start to now.
        Assert.InRange(Story.petHealthCount * Story.sampleInterval, Story.Elapsed - Story.sampleInterval, Story.Elapsed + Story.sampleInterval);
        Assert.Equal(1f, Story.petHealth[0]);
        int hurtAt = (int)(full * 0.75f / Story.sampleInterval);
        Assert.Equal(1f, Story.petHealth[hurtAt - 2]);
        Assert.Equal(0.5f, Story.petHealth[hurtAt + 2], 2);
    }

    /// <summary>A pet brought back by the video and fallen again: both falls are marked, the last is the fall of the game.</summary>
    [Fact]
    public void APetThatFallsTwiceHasBothFallsMarked()
    {
        StartSurvival(waves: false);
        Host.StepSeconds(1f);
        Kill(Pet);
        float first = Story.PetFellAtTime;
        Press(Element(UIElementIDs.RewardedAd).FindChild("Card")!.FindChild("Watch")!);
        Assert.True(Host.StepUntil(() => Game.UpdateReady(), 60 * 30), "the video ran out and play goes on");
        Host.StepSeconds(5f);
        Kill(Pet);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);

        Assert.Equal(2, Story.falls);
        Assert.Equal(first, Story.fellAt[0]);
        Assert.Equal(Story.PetFellAtTime, Story.fellAt[1]);
        Assert.True(Story.PetFellAtTime > first + 5f);
        RunStoryPanel panel = Screen<RunStoryPanel>(UIWindowIDs.LosingScreen);
        Assert.Equal([true, true, false, false], panel.fallMarks.Select(m => m.SceneObject.ActiveInHierarchy));
    }

    /// <summary>At half game speed, ten seconds at the screen are ten seconds played, though only five of game time pass; the pause counts for nothing.</summary>
    [Fact]
    public void TimePlayedIsTheRealTimeOfPlayAtAnyGameSpeed()
    {
        StartSurvival(waves: false);
        Petguard.Core.GameSettings.Current.gameSpeed = 0.5f;
        Host.PressKey(Engine.Input.Key.Escape);
        Host.StepSeconds(30f);
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        Assert.True(Game.UpdateReady());
        float before = Story.secondsPlayed, gameBefore = Story.Elapsed;
        Host.StepSeconds(10f);
        Assert.Equal(10f, Story.secondsPlayed - before, 1);
        Assert.Equal(5f, Story.Elapsed - gameBefore, 1);
        Assert.True(before < 1f, $"{before} s counted before and through the pause");
    }
}
