using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Actors;

/// <summary>The walk cycle of a real enemy chasing the player in a survival game.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LimbSwingTests : RoadSceneTest
{
    /// <summary>The turn of a limb away from its authored rest pose.</summary>
    private static Quaternion TurnOf(SceneObject model, SceneObject authored, string limb)
        => Quaternion.Conjugate(authored.FindChild(limb)!.Transform.LocalRotation) * model.FindChild(limb)!.Transform.LocalRotation;

    private static void Near(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Fact]
    public void WalkingSwingsTheLeftArmWithTheRightLegAndAgainstTheLeftLeg()
    {
        StartSurvival(waves: false);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, PlayerCharacter.Transform.Position + new Vector3(0, 0, 12f)));
        DynamicObject enemy = Enemies[^1];
        SceneObject model = enemy.SceneObject.FindChild("Model")!;
        SceneObject authored = ModelCatalog.Enemy(EnemyIDs.Basic);
        float swung = 0f;
        for (int frame = 0; frame < 40; frame++)
        {
            Host.Step();
            Quaternion arm = TurnOf(model, authored, "ArmL");
            Near(arm, TurnOf(model, authored, "LegR"));
            Near(Quaternion.Conjugate(arm), TurnOf(model, authored, "LegL"));
            swung = MathF.Max(swung, MathF.Abs(arm.X));
        }
        // It walked: the limbs did swing, not merely rest.
        Assert.True(swung > 0.05f, $"largest swing {swung}");
    }
}
