using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// The turret in hand, the weight budget, the placement marker and the turrets placed. A turret is
/// taken only while the placed weights plus its own stay within the budget; it is placed 3 units in
/// front of the player once the player says yes, and its weight counts until it is destroyed.
/// </summary>
/// <remarks>Created after the databanks and the window manager: the reset on creation refreshes the display.</remarks>
public sealed class TurretPlacementManager : Component
{
    /// <summary>How far in front of the player the marker stands.</summary>
    public const float PlacementDistance = 3.0f;

    public bool initialized;
    public static TurretPlacementManager? i;
    public float maxWeight = 5f;
    public float currentWeight;
    public TurretIDs currentPlacement = TurretIDs.None;
    public SceneObject? placementPosition;
    /// <summary>Placed since the last reset, in order of placement; destroyed ones stay until then.</summary>
    public readonly List<DynamicObject> activeTurrets = new(32);
    private bool placementActive;

    public bool PlacementActive => placementActive;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallBacks();
        if (DatabankManager.i is { } db && db.assetsDB.templates.TryGetValue(GeneralAssetIDs.TurretPlacement, out Template? marker))
        {
            placementPosition = Scene.Instantiate(marker, SceneObject);
        }
        else
        {
            placementPosition = SceneObject.AddChild("Turret Placement Position");
        }
        ResetStats();
        initialized = true;
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.ExitGame += ResetStats;
        hub.OnAccept += HandleAccept;
        hub.OnDecline += HandleDecline;
        hub.OnTurretPickUp += HandleTurretPickUp;
    }

    private void HandleAccept()
    {
        if (placementActive) Place();
    }

    private void HandleDecline()
    {
        if (placementActive) ExitPlacement();
    }

    private bool HandleTurretPickUp(DynamicObject obj, TurretIDs turret) => SetTurret(turret);

    /// <summary>Takes <paramref name="turret"/> into hand; the budget is tested before the hand.</summary>
    public bool SetTurret(TurretIDs turret)
    {
        if (turret == TurretIDs.None || DatabankManager.i is not { } db || !db.turretsDB.turrets.TryGetValue(turret, out TurretSO? record)) return false;
        if (currentWeight + record.weightScore > maxWeight)
        {
            UIManager.i?.Log("TOO MANY TURRETS ALREADY!");
            return false;
        }
        if (currentPlacement != TurretIDs.None)
        {
            UIManager.i?.Log("USE UP YOUR CURRENT TURRET!");
            return false;
        }
        currentPlacement = turret;
        UpdateDisplay();
        return true;
    }

    /// <summary>The turret button: shows the marker and the yes/no menu, and holds the player's attacks.</summary>
    public void StartPlacement()
    {
        if (placementActive || currentPlacement == TurretIDs.None) return;
        placementActive = true;
        placementPosition?.SetActive(true);
        if (Player?.combat is { } combat) combat.locked = true;
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.YNMenu, out SceneObject? menu)) menu.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (GameManager.i?.UpdateReady() == true) UpdatePlacement();
    }

    /// <summary>The marker stands <see cref="PlacementDistance"/> units in front of the player, following every turn.</summary>
    public void UpdatePlacement()
    {
        if (!placementActive || placementPosition == null || Player is not { } player) return;
        placementPosition.Transform.Position = player.Transform.Position + player.Transform.Forward * PlacementDistance;
    }

    /// <summary>The player said yes: the held turret is woken at the marker, facing the player's way.</summary>
    public void Place()
    {
        if (!placementActive) return;
        Vector3 at = placementPosition?.Transform.Position ?? Vector3.Zero;
        PoolManager.i?.generalVFx[GeneralVFxIDs.PlaceTurret]?.ActivateFromPool(at);
        Vector3 forward = Player?.Transform.Forward ?? Vector3.UnitZ;
        if (PoolManager.i?.turrets[currentPlacement]?.ActivateFromPool(at, forward) is { } turret) activeTurrets.Add(turret);
        AddWeight(currentPlacement);
        currentPlacement = TurretIDs.None;
        ExitPlacement();
        UpdateDisplay();
    }

    /// <summary>Leaves placement; a decline keeps the turret in hand.</summary>
    public void ExitPlacement()
    {
        placementActive = false;
        placementPosition?.SetActive(false);
        if (Player?.combat is { } combat) combat.locked = false;
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.YNMenu, out SceneObject? menu)) menu.SetActive(false);
    }

    public void DespawnActiveTurrets()
    {
        currentWeight = 0f;
        for (int k = 0; k < activeTurrets.Count; k++) activeTurrets[k].Die();
        activeTurrets.Clear();
    }

    public void UpdateDisplay()
    {
        TurretSO? record = null;
        bool held = currentPlacement != TurretIDs.None && DatabankManager.i is { } db && db.turretsDB.turrets.TryGetValue(currentPlacement, out record);
        HeldItemSlot.Refresh(UIElementIDs.CurrentTurret, held, record?.icon, record?.rank ?? ItemRankIDs.Basic);
    }

    /// <summary>On creation and whenever the player leaves or restarts: empty hand, no turrets, no weight.</summary>
    public void ResetStats()
    {
        placementPosition?.SetActive(false);
        placementActive = false;
        currentPlacement = TurretIDs.None;
        UpdateDisplay();
        DespawnActiveTurrets();
    }

    public void AddWeight(float amount) => currentWeight += amount;

    public void AddWeight(TurretIDs turret)
    {
        if (WeightOf(turret) is { } weight) currentWeight += weight;
    }

    /// <summary>Never below 0.</summary>
    public void RemoveWeight(TurretIDs turret)
    {
        if (WeightOf(turret) is { } weight) currentWeight = MathF.Max(0f, currentWeight - weight);
    }

    private static float? WeightOf(TurretIDs turret)
        => DatabankManager.i is { } db && db.turretsDB.turrets.TryGetValue(turret, out TurretSO? record) ? record.weightScore : null;

    private static DynamicObject? Player => PlayerController.player?.playerCharacter;
}
