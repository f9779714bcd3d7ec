using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// A stand that sells a "Mystery Weapon": after payment its effect plays, and when the effect ends a
/// weapon pick-up of a kind drawn by the weapons' probability scores is thrown out. While the
/// effect plays the stand is busy and offers nothing.
/// </summary>
public sealed class WeaponGacha : PaidStand
{
    public const string Name = "Mystery Weapon";
    private const float ThrowSpeed = 3f;

    internal Transform? outputOrigin;
    internal DynamicObject? gachaEffect;
    /// <summary>Every weapon kind below the count, repeated by its probability score.</summary>
    public readonly List<WeaponIDs> weaponTable = new(64);

    protected override string Title => Name;

    private string detail = "";

    /// <summary>"ONE WEAPON: BASIC 49%, EXTRAORDINARY 29%, EPIC 17%, LEGENDARY 5%", from the table.</summary>
    public override string Detail => detail;

    /// <summary>The last pick-up thrown out, for whoever wants to follow it.</summary>
    public WeaponCollectable? LastOutput { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetTable();
        if (gachaEffect == null) return;
        gachaEffect.OnDeath += OnEffectDeath;
        if (CustomEventManager.i is { } hub) hub.GameEnd += StopEffect;
    }

    private void OnEffectDeath()
    {
        if (GameManager.i is { } game && game.UpdateReady()) SpitOutWeapon();
    }

    // Switched off, not killed: a draw cut short by the end of the game brings out nothing.
    private void StopEffect() => gachaEffect!.SceneObject.SetActive(false);

    private void ResetTable()
    {
        weaponTable.Clear();
        if (DatabankManager.i is not { } db) return;
        // The zombies' bites lie beyond the count and never come out.
        for (var id = (WeaponIDs)0; id < WeaponIDs.nIDs; id++)
        {
            if (!db.weaponsDB.weapons.TryGetValue(id, out WeaponSO? record)) continue;
            for (int n = 0; n < record.probabilityScore; n++) weaponTable.Add(id);
        }
        detail = DescribeChances(db);
    }

    /// <summary>Each rank's chance of coming out, the ranks that never do left out.</summary>
    private string DescribeChances(DatabankManager db)
    {
        if (weaponTable.Count == 0) return "";
        Span<int> byRank = stackalloc int[(int)ItemRankIDs.nIDs];
        foreach (WeaponIDs id in weaponTable) byRank[(int)db.weaponsDB.weapons[id].rank]++;
        var text = new System.Text.StringBuilder("ONE WEAPON: ");
        bool first = true;
        for (int r = 0; r < byRank.Length; r++)
        {
            if (byRank[r] == 0) continue;
            if (!first) text.Append(", ");
            first = false;
            float percent = 100f * byRank[r] / weaponTable.Count;
            text.Append(Petguard.Ui.OfferWording.RankName((ItemRankIDs)r)).Append(' ');
            text.Append(percent < 1f ? "UNDER 1" : MathF.Round(percent).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('%');
        }
        return text.ToString();
    }

    private WeaponIDs GetRandomWeapon() => weaponTable[Random.Range(0, weaponTable.Count)];

    private void SpitOutWeapon()
    {
        if (outputOrigin == null || weaponTable.Count == 0) return;
        WeaponIDs weapon = GetRandomWeapon();
        float angle = Random.Range(0f, 360f);
        Vector3 dir = Vector3.Transform(outputOrigin.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(angle)));
        LastOutput = CollectablesManager.i?.SpawnWeapon(weapon, outputOrigin.Position, dir * ThrowSpeed);
        PoolManager.i?.generalVFx[GeneralVFxIDs.Gacha]?.ActivateFromPool(outputOrigin.Position);
    }

    protected override bool CanOffer() => gachaEffect != null && !gachaEffect.SceneObject.ActiveSelf;

    protected override bool Deliver()
    {
        if (gachaEffect == null) return false;
        gachaEffect.Wake();
        return true;
    }
}
