using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// The turret in hand, the weight budget, the placement marker and the turrets placed. A turret is
/// taken only while the placed weights plus its own stay within the budget and its pool has a copy
/// to place; it stands 3 units in front of the player, or at the nearest free spot when that is
/// inside a wall or a prop or outside the arena, once the player says yes to the question, and its
/// weight counts until it is destroyed.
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
    private readonly TurretSpotFinder spots = new();
    private TurretGhost? ghost;
    /// <summary>Whether the marker stands where the held turret may go.</summary>
    private bool spotFree;
    private float footprint = DefaultFootprint;
    // Worded when placing starts, so the frames in between make no text.
    private string askToPlace = "";
    private string noRoom = "";

    // The search is done again once the player moves, and now and then while it stands, for what
    // may have come or gone (a shop, a turret); a boxed-in spot costs a few hundred probes.
    private Vector3 searchedFrom = new(float.NaN);
    private float searchedAt;
    private const float SearchAgainAfter = 0.25f;

    private const float DefaultFootprint = 0.5f;
    public const string NoRoomMessage = "NO ROOM TO PLACE IT THERE!";

    public bool PlacementActive => placementActive;

    /// <summary>A turret is being placed: its question has the menus to itself, and nothing else offers itself meanwhile.</summary>
    public static bool Placing => i is { placementActive: true };

    /// <summary>While placing: whether the marker shows a spot where the turret may stand.</summary>
    public bool SpotFree => spotFree;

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
        ghost = placementPosition.GetComponent<TurretGhost>();
        ResetStats();
        initialized = true;
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.ExitGame += ResetStats;
        hub.GameEnd += HandleGameEnd;
        hub.OnAccept += HandleAccept;
        hub.OnDecline += HandleDecline;
        hub.OnTurretPickUp += HandleTurretPickUp;
    }

    private void HandleAccept()
    {
        if (placementActive) Place();
    }

    /// <summary>A game that ends mid-placement (the pet fell) takes the ghost away; the turret stays in hand till the hand is emptied.</summary>
    private void HandleGameEnd()
    {
        if (placementActive) ExitPlacement();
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
        // Refused before the shop charges: a turret paid for must have a copy to stand.
        if (PoolManager.i?.turrets[turret] is not { } pool || !pool.AnyFree())
        {
            UIManager.i?.Log(NoneLeft(record));
            return false;
        }
        currentPlacement = turret;
        UpdateDisplay();
        return true;
    }

    /// <summary>
    /// The turret button: shows the marker where the turret would stand, asks on the yes/no menu
    /// whether to place it there, and holds the player's attacks.
    /// </summary>
    public void StartPlacement()
    {
        if (placementActive || currentPlacement == TurretIDs.None) return;
        // An offer still open (a pick-up stood on) is closed first, so one yes never answers two
        // questions; a stand's or a shop's button would lie under the question and answer beside it.
        if (UIManager.i is { } ui)
        {
            if (ui.elements.TryGetValue(UIElementIDs.YNMenu, out SceneObject? menu) && menu.ActiveSelf) CustomEventManager.i?.Decline();
            ui.HideBuyMenu();
            ui.HideShopButton();
        }
        placementActive = true;
        string name = DatabankManager.i is { } db && db.turretsDB.turrets.TryGetValue(currentPlacement, out TurretSO? record) ? record.registeredName : "TURRET";
        askToPlace = $"PLACE THE {name} HERE?";
        noRoom = $"NO ROOM FOR THE {name} HERE";
        footprint = FootprintOf(currentPlacement);
        placementPosition?.SetActive(true);
        ghost?.Show(currentPlacement, footprint);
        if (Player?.combat is { } combat) combat.locked = true;
        // The spot is settled before the question is put.
        searchedFrom = new Vector3(float.NaN);
        UpdatePlacement();
        UIManager.i?.ShowYesNoMenu(Question);
    }

    private string Question => spotFree ? askToPlace : noRoom;

    protected override void OnLateFrame()
    {
        if (GameManager.i?.UpdateReady() == true) UpdatePlacement();
    }

    /// <summary>
    /// The marker stands <see cref="PlacementDistance"/> units in front of the player, following
    /// every turn, or at the nearest spot where the turret fits; with none in reach it stays in
    /// front, red, and a yes is refused.
    /// </summary>
    public void UpdatePlacement()
    {
        if (!placementActive || placementPosition == null || Player is not { } player) return;
        Vector3 forward = player.Transform.Forward;
        Vector3 wanted = player.Transform.Position + forward * PlacementDistance;
        if (Vector3.DistanceSquared(wanted, searchedFrom) < 1e-4f && Clock.Time - searchedAt < SearchAgainAfter) return;
        searchedFrom = wanted;
        searchedAt = Clock.Time;
        bool wasFree = spotFree;
        spotFree = spots.Find(Scene.Physics, MapManager.i?.GetCurrentMap(), wanted, player.SceneObject, PlayerRadius(player), footprint, out Vector3 spot);
        placementPosition.Transform.Position = spot;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() > 1e-8f) placementPosition.Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        if (ghost != null) ghost.Blocked = !spotFree;
        if (spotFree != wasFree && UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.YNMenu, out SceneObject? menu) && menu.ActiveSelf)
            menu.GetComponent<YesNoMenu>()?.SetQuestion(Question);
    }

    /// <summary>
    /// The player said yes: the held turret is woken at the marker, facing the player's way. Where
    /// it cannot stand, the yes is refused and the question stays up.
    /// </summary>
    public void Place()
    {
        if (!placementActive) return;
        // Settled afresh: the yes is for where the turret can stand now.
        searchedFrom = new Vector3(float.NaN);
        UpdatePlacement();
        if (!spotFree)
        {
            UIManager.i?.Log(NoRoomMessage);
            // The yes closed the menu on its way here; the choice is still open.
            UIManager.i?.ShowYesNoMenu(Question);
            return;
        }
        Vector3 at = placementPosition?.Transform.Position ?? Vector3.Zero;
        Vector3 forward = Player?.Transform.Forward ?? Vector3.UnitZ;
        if (PoolManager.i?.turrets[currentPlacement]?.ActivateFirstFree(at, forward) is not { } turret)
        {
            // Only a pool smaller than the budget allows gets here; the turret stays in hand.
            if (DatabankManager.i is { } db && db.turretsDB.turrets.TryGetValue(currentPlacement, out TurretSO? record)) UIManager.i?.Log(NoneLeft(record));
            ExitPlacement();
            return;
        }
        PoolManager.i?.generalVFx[GeneralVFxIDs.PlaceTurret]?.ActivateFromPool(at);
        // A copy that fell and stands again is listed once.
        if (!activeTurrets.Contains(turret)) activeTurrets.Add(turret);
        AddWeight(currentPlacement);
        currentPlacement = TurretIDs.None;
        ExitPlacement();
        UpdateDisplay();
    }

    private static string NoneLeft(TurretSO record) => $"NO {record.registeredName} LEFT TO PLACE!";

    /// <summary>How far a kind reaches out on the ground from where it stands, read from its solid body.</summary>
    private static float FootprintOf(TurretIDs kind)
    {
        if (PoolManager.i?.turrets[kind]?.GetFromPool() is not { } copy) return DefaultFootprint;
        IReadOnlyList<Component> parts = copy.SceneObject.Components;
        for (int k = 0; k < parts.Count; k++)
        {
            switch (parts[k])
            {
                case CapsuleCollider { isTrigger: false } capsule:
                    return capsule.radius + new Vector2(capsule.center.X, capsule.center.Z).Length();
                case SphereCollider { isTrigger: false } sphere:
                    return sphere.radius + new Vector2(sphere.center.X, sphere.center.Z).Length();
                case BoxCollider { isTrigger: false } box:
                    return new Vector2(box.size.X, box.size.Z).Length() * 0.5f + new Vector2(box.center.X, box.center.Z).Length();
            }
        }
        return DefaultFootprint;
    }

    private static float PlayerRadius(DynamicObject player) => player.GetComponent<CapsuleCollider>()?.radius ?? DefaultFootprint;

    /// <summary>Leaves placement; a decline keeps the turret in hand.</summary>
    public void ExitPlacement()
    {
        placementActive = false;
        placementPosition?.SetActive(false);
        if (Player?.combat is { } combat) combat.locked = false;
        UIManager.i?.HideYesNoMenu();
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
