using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>Every weapon of the catalogue, bought in a survival game and used through the mouse.</summary>
[Collection(SingletonCollection.Name)]
public sealed class FairHitTests : RoadSceneTest
{
    private const int Frames = 120;
    // Down for three frames, up for three: ten clicks a second.
    private const int ClickFrames = 6;

    public static TheoryData<WeaponIDs> Catalogue()
    {
        var data = new TheoryData<WeaponIDs>();
        for (int k = 0; k < (int)WeaponIDs.nIDs; k++) data.Add((WeaponIDs)k);
        return data;
    }

    /// <summary>
    /// Two seconds at a tough zombie held 2 m ahead: clicking ten times a second deals no more than
    /// holding the button (a tenth more at most, for a shot that happens to fall inside the time),
    /// since a stroke or shot taken up again is not a new one and a weapon keeps its pace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void ClickingDealsNoMoreThanHolding(WeaponIDs id)
    {
        float held = Damage(id, clicking: false);
        CloseScene();
        float clicked = Damage(id, clicking: true);

        Assert.True(held > 0f, $"{id} hurt the zombie");
        Assert.True(clicked <= 1.1f * held, $"{id}: {held} held, {clicked} clicked");
    }

    /// <summary>
    /// A click into the air, then two seconds later a click at a zombie that has come into reach:
    /// the second click's stroke hits it once. The first stroke, cut short when the button went
    /// up, is long over by then, and is not taken up again beside the new one.
    /// </summary>
    [Theory]
    [InlineData(WeaponIDs.Stick)]
    [InlineData(WeaponIDs.Axe)]
    [InlineData(WeaponIDs.Sword)]
    [InlineData(WeaponIDs.Spear)]
    [InlineData(WeaponIDs.Mjelnel)]
    [InlineData(WeaponIDs.Pride)]
    [InlineData(WeaponIDs.IronClaws)]
    [InlineData(WeaponIDs.LunarWand)]
    public void AClickAfterAStrokeAtNothingHitsOnce(WeaponIDs id)
    {
        StartSurvival(waves: false);
        ShopManager.i!.GetCoins(100000);
        Assert.True(ShopManager.i.BuyWeapon(id));
        Host.Step();
        DynamicObject player = PlayerCharacter, pet = Pet;
        Hardy(player);
        Vector3 stand = player.Transform.Position, spot = stand + new Vector3(0, 0, 2f), kennel = stand - new Vector3(0, 0, 10f);
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 2);
        Host.PointerUp(cursor);
        Host.StepSeconds(2f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, spot));
        DynamicObject zombie = Enemies[^1];
        Health target = Hardy(zombie);
        int hits = 0;
        target.OnLose += () => hits++;

        for (int f = 0; f < 40; f++)
        {
            player.Transform.Position = stand;
            zombie.Transform.Position = spot;
            pet.Transform.Position = kennel;
            if (f == 10) Host.PointerDown(cursor);
            else if (f == 13) Host.PointerUp(cursor);
            else Host.PointerDrag(cursor);
            Host.Step();
        }

        Assert.Equal(1, hits);
    }

    /// <summary>
    /// Four seconds of the attack held at a tough zombie with the starting gun and sword, Tab
    /// mashed all the while: the two take turns, each stroke or shot waiting for the one before to
    /// end, so mashing deals no more than holding the better of the two would.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(2)]
    public void MashingTabDealsNoMoreThanHoldingEitherWeapon(int framesATab)
    {
        const int frames = 240;
        float best = 0f;
        for (int slot = 0; slot < 2; slot++)
        {
            int drawn = slot;
            best = MathF.Max(best, Fight(frames, f => { if (f == 0 && drawn == 1) Host.KeyDown(Key.Tab); if (f == 1) Host.KeyUp(Key.Tab); }));
            CloseScene();
        }

        float mashed = Fight(frames, f =>
        {
            if (f % framesATab == 0) Host.KeyDown(Key.Tab);
            else if (f % framesATab == 1) Host.KeyUp(Key.Tab);
        });

        Assert.True(mashed <= 1.1f * best, $"{mashed} mashing Tab, {best} holding the better weapon");
    }

    /// <summary>
    /// The sword swung with the button held, Tab draws the hell key mid-swing: it waits for the
    /// swing to end, then casts with its flames licking from the tip.
    /// </summary>
    [Fact]
    public void AWeaponDrawnMidSwingStrikesWithItsFlamesOnceTheSwingIsOver()
    {
        StartSurvival(waves: false);
        ShopManager.i!.GetCoins(100000);
        DynamicCombat combat = PlayerCharacter.combat!;
        Assert.True(ShopManager.i.BuyWeapon(WeaponIDs.HellsKey));
        Host.Step();
        WeaponController key = combat.CurrentWeapon!;
        Assert.Equal(WeaponIDs.HellsKey, key.GetID());
        Host.PressKey(Key.Tab);
        Host.Step();
        WeaponController held = combat.CurrentWeapon!;
        Assert.NotSame(key, held);
        int casts = 0;
        key.projectile!.OnFire += () => casts++;
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 3);

        Host.KeyDown(Key.Tab);
        HoldMouse(cursor, 1);
        Host.KeyUp(Key.Tab);
        HoldMouse(cursor, 60);

        Assert.Same(key, combat.CurrentWeapon);
        Assert.True(casts > 0, "the hell key casts");
        Assert.True(key.attackVFx!.SceneObject.ActiveInHierarchy, "its flames lick from the tip");
    }

    /// <summary>The damage a tough zombie 2 m ahead takes while the attack is held, the frame's other input given by <paramref name="each"/>.</summary>
    private float Fight(int frames, Action<int> each)
    {
        StartSurvival(waves: false);
        DynamicObject player = PlayerCharacter, pet = Pet;
        Hardy(player);
        Vector3 stand = player.Transform.Position, spot = stand + new Vector3(0, 0, 2f), kennel = stand - new Vector3(0, 0, 10f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, spot));
        DynamicObject zombie = Enemies[^1];
        Health target = Hardy(zombie);
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        for (int f = 0; f < frames; f++)
        {
            player.Transform.Position = stand;
            zombie.Transform.Position = spot;
            pet.Transform.Position = kennel;
            each(f);
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);
        Host.Step();
        return target.maxHealth - target.currentHealth;
    }

    private float Damage(WeaponIDs id, bool clicking)
    {
        StartSurvival(waves: false);
        ShopManager.i!.GetCoins(100000);
        Assert.True(ShopManager.i.BuyWeapon(id));
        Host.Step();
        DynamicObject player = PlayerCharacter, pet = Pet;
        Assert.Equal(id, player.combat!.CurrentWeapon!.GetID());
        Hardy(player);
        // Everyone is held where they are, as on a training ground: no knock-back or recoil moves
        // the target out of reach, and the pet never wanders into the line of fire.
        Vector3 stand = player.Transform.Position, spot = stand + new Vector3(0, 0, 2f), kennel = stand - new Vector3(0, 0, 10f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, spot));
        DynamicObject zombie = Enemies[^1];
        Health target = Hardy(zombie);
        Vector2 cursor = CursorAhead();

        for (int f = 0; f < Frames; f++)
        {
            player.Transform.Position = stand;
            zombie.Transform.Position = spot;
            pet.Transform.Position = kennel;
            if (f == 0 || (clicking && f % ClickFrames == 0)) Host.PointerDown(cursor);
            if (clicking && f % ClickFrames == ClickFrames / 2) Host.PointerUp(cursor);
            else Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);
        Host.Step();
        return target.maxHealth - target.currentHealth;
    }
}
