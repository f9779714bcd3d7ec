using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>The full game scene with its own player character, started from a chosen save.</summary>
public abstract class GameSceneTest : CoreSceneTest
{
    protected HeadlessHost Host { get; private set; } = null!;
    protected Scene Scene => Host.Scene;
    protected GameManager Game => GameManager.i!;
    protected CustomEventManager Hub => CustomEventManager.i!;
    protected DynamicObject Player { get; private set; } = null!;

    /// <summary>A player who has seen the tutorial, unless told otherwise.</summary>
    protected void Start(SaveState? save = null)
    {
        WriteSave(SavePath, save ?? new SaveState { showedTutorial = true });
        Host = StartScene();
        Player = PlayerController.player!.playerCharacter!;
    }

    /// <summary>A moving entity: rigid body without gravity, a ball collider and a dynamic object.</summary>
    protected SceneObject AddBody(string name, Vector3 position, string tag = "Untagged", float radius = 0.5f)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = position;
        obj.AddComponent(new Rigidbody { useGravity = false });
        obj.AddComponent(new SphereCollider { radius = radius });
        obj.AddComponent(new DynamicObject());
        Scene.Add(obj);
        return obj;
    }

    protected static string? MessageLine()
        => UIManager.i!.elements.TryGetValue(UIElementIDs.LogText, out SceneObject? line) ? line.GetComponent<Label>()?.text : null;

    protected static SceneObject Element(UIElementIDs id) => UIManager.i!.elements[id];
}
