using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Tests.Levels;

/// <summary>The part of an enemy the levels rely on: its death leaves the spawner's list and, in play, scores.</summary>
internal sealed class TestEnemy : Component
{
    public const int Score = 10;

    public static readonly Template Template = new("TestEnemy", static () =>
    {
        var root = new SceneObject("TestEnemy");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new TestEnemy());
        return root;
    });

    protected override void OnCreate()
    {
        DynamicObject soul = GetComponent<DynamicObject>()!;
        soul.OnDeath += () =>
        {
            SpawnManager.i?.RemoveActiveFromList(soul);
            if (Petguard.Core.GameManager.i?.UpdateReady() == true) ScoreManager.i?.AddScore(Score);
        };
    }
}
