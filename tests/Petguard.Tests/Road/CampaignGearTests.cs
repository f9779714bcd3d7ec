using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

[Collection(SingletonCollection.Name)]
public sealed class CampaignGearTests : RoadSceneTest
{
    /// <summary>
    /// The second level hands out the wand and the sidearm. The sidearm empties its eight rounds
    /// in a few seconds, stops the attack and is full again after its short reload.
    /// </summary>
    [Fact]
    public void TheSecondLevelArmsTheWandAndTheSidearmWhichFiresInShortMagazines()
    {
        Launch(new SaveState { showedTutorial = true, unlockedLevels = [true, true] });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartLevelSelection();
        var icons = new List<LevelSelectionIcon>();
        CollectIcons(Ui.windows[UIWindowIDs.CampaignScreen].window!, icons);
        icons[1].SceneObject.GetComponent<Petguard.Engine.Ui.Button>()!.Click();
        Host.Step();

        DynamicCombat combat = PlayerCharacter.combat!;
        Assert.Equal([WeaponIDs.LunarWand, WeaponIDs.MagBoom], combat.weapons.Select(w => w!.GetID()));
        combat.SetWeapon(1);
        WeaponController sidearm = combat.CurrentWeapon!;
        Assert.Equal(WeaponIDs.MagBoom, sidearm.GetID());
        Assert.Equal((8, 64), (sidearm.magazine, sidearm.ammo));

        combat.StartAttack();
        Assert.True(Host.StepUntil(() => sidearm.ammo < 64, 60 * 5), "the magazine runs dry");
        Assert.False(sidearm.active);
        Assert.Equal((8, 56), (sidearm.magazine, sidearm.ammo));
        Host.StepSeconds(0.3f);
        combat.StartAttack();
        Host.Step();
        Assert.Equal(8, sidearm.magazine);
        Host.StepSeconds(0.4f);
        Assert.True(sidearm.magazine < 8, "firing again after the reload");
    }

    private static void CollectIcons(Petguard.Engine.Scene.SceneObject obj, List<LevelSelectionIcon> icons)
    {
        if (obj.GetComponent<LevelSelectionIcon>() is { } icon) icons.Add(icon);
        foreach (Petguard.Engine.Scene.SceneObject child in obj.Children) CollectIcons(child, icons);
    }
}
