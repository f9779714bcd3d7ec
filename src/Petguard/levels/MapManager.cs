using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// Builds every arena once, keeps exactly one awake (the current map, stored in the save) and puts
/// the player, the camera and the pet at the start of the map it switches to.
/// </summary>
public sealed class MapManager : Component
{
    private static readonly Quaternion FacingBack = MathUtil.LookRotation(new Vector3(0, 0, -1), Vector3.UnitY);

    public bool initialized;
    public static MapManager? i;
    public MapIDs currentMap = MapIDs.Playgrounds;
    public MapTemplate[] mapTemplates = [];
    public readonly Dictionary<MapIDs, MapController> maps = new((int)MapIDs.nIDs);

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitMaps();
        InitCallBacks();
        SaveState? sav = SaveStateManager.currentSaveState;
        // A save naming a map this build does not have falls back to the first arena, so one map is
        // always awake.
        LoadMap(sav != null && maps.ContainsKey(sav.lastMap) ? sav.lastMap : MapIDs.Playgrounds);
        initialized = true;
    }

    public void InitMaps()
    {
        for (int k = 0; k < mapTemplates.Length; k++)
        {
            MapTemplate entry = mapTemplates[k];
            if (entry.template == null || maps.ContainsKey(entry.id)) continue;
            SceneObject copy = Instantiate(entry.template, SceneObject);
            if (copy.GetComponent<MapController>() is not { } controller) continue;
            copy.SetActive(false);
            maps.Add(entry.id, controller);
        }
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is { } hub) hub.ExitGame += ReloadMap;
    }

    public void LoadMap(MapIDs map)
    {
        if (!maps.TryGetValue(map, out MapController? next)) return;
        if (maps.TryGetValue(currentMap, out MapController? current)) Kill(current);
        currentMap = map;
        WakeUp(next);
        if (PlayerController.player?.playerCharacter is { } player) PutPlayerAtStart(player, next);
        PetManager.i?.ResetPosition();
    }

    /// <summary>At the map's start, facing the world's back, the camera with it at once.</summary>
    private static void PutPlayerAtStart(DynamicObject player, MapController map)
    {
        if (map.playerStartPosition != null) player.Transform.Position = map.playerStartPosition.Position;
        if (CameraManager.i?.mainCam is { } cam)
        {
            cam.JumpFakeTarget();
            cam.JumpToSettings();
        }
        player.Transform.Rotation = FacingBack;
    }

    /// <summary>
    /// The walls hold every figure, but should one still leave the arena or fall through its
    /// ground, the player or the pet is put back at its start: out there it could neither be
    /// reached nor fall, and the game could be neither won nor lost.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (GameManager.i?.UpdateReady() != true || GetCurrentMap() is not { } map) return;
        if (PlayerController.player?.playerCharacter is { } player && Strayed(player, map))
        {
            PutPlayerAtStart(player, map);
            Halt(player);
        }
        if (PetManager.i is { } pets && pets.GetCurrentPet() is { } pet && Strayed(pet, map))
        {
            pets.ResetPosition();
            Halt(pet);
        }
    }

    private static bool Strayed(DynamicObject figure, MapController map)
        => figure.SceneObject.ActiveInHierarchy && !map.InArena(figure.Transform.Position);

    /// <summary>A figure that was falling or being pushed lands still.</summary>
    private static void Halt(DynamicObject figure)
    {
        if (figure.rb != null) figure.rb.velocity = Vector3.Zero;
        figure.locomotion?.force?.StopForce();
    }

    public void ReloadMap() => LoadMap(currentMap);

    public void NextMap() => LoadMap((MapIDs)(((int)currentMap + 1) % (int)MapIDs.nIDs));

    public void PreviousMap() => LoadMap((MapIDs)(((int)currentMap + (int)MapIDs.nIDs - 1) % (int)MapIDs.nIDs));

    /// <summary>The awake map, or absent before any map was built.</summary>
    public MapController? GetCurrentMap() => maps.TryGetValue(currentMap, out MapController? map) ? map : null;

    private static void Kill(MapController map)
    {
        if (map.soul is { } soul) soul.Die();
        else map.SceneObject.SetActive(false);
    }

    private static void WakeUp(MapController map)
    {
        if (map.soul is { } soul) soul.Wake();
        else
        {
            map.SceneObject.SetActive(true);
            map.SetSkyBox();
        }
    }
}
