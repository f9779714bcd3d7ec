using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Presentation;

namespace Petguard.Content.Actors;

/// <summary>The scene steps of the actors: the pet manager, and the player character with its controller.</summary>
internal static class ActorContent
{
    /// <summary>The pet manager; after the databanks (its pets) and the game manager (the save).</summary>
    public static void AddPetManager(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(PetManager));
        obj.AddComponent(new PetManager());
        ctx.Scene.Add(obj);
    }

    /// <summary>
    /// The player character at the current map's start, then its controller, which binds the touch
    /// regions on creation (so after the input manager); the desktop's mouse aims from the
    /// character and the camera follows it.
    /// </summary>
    public static void AddPlayer(SceneBuildContext ctx)
    {
        Scene scene = ctx.Scene;
        var obj = new SceneObject(nameof(PlayerController));
        scene.Add(obj);
        SceneObject character = scene.Instantiate(CharacterTemplates.Player, obj);
        if (MapManager.i?.GetCurrentMap()?.playerStartPosition is { } start) character.Transform.Position = start.Position;
        // Facing the camera, as the map loader leaves the player on every map change, so the title
        // and home screens show the hero's face and the pet (which copies this facing) beside it.
        character.Transform.Forward = -Vector3.UnitZ;
        obj.AddComponent(new PlayerController { playerCharacter = character.GetComponent<DynamicObject>() });

        if (InputManager.i?.GetComponent<DesktopControls>() is { } desktop) desktop.playerTarget = character.Transform;
        if (CameraManager.i?.mainCam is { } cam)
        {
            cam.SetTarget(character.Transform);
            cam.JumpFakeTarget();
            cam.JumpToSettings();
        }
    }
}
