using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Combat;
using Petguard.Tests.Core;

namespace Petguard.Tests.Behaviours;

[Collection(SingletonCollection.Name)]
public sealed class MovementControllerTests : CombatScene
{
    private SceneObject Walker(MovementBehaviour behaviour, MovementBahaviourIDs kind)
    {
        var locomotion = new DynamicLocomotion { stats = new LocomotionStats { speed = 2f } };
        return Add(Entity("Walker", Vector3.Zero, locomotion, behaviour, new MovementController { behaviourType = kind }));
    }

    [Theory]
    [InlineData(MovementBahaviourIDs.Player, "Player")]
    [InlineData(MovementBahaviourIDs.Pet, "Pet")]
    [InlineData(MovementBahaviourIDs.None, null)]
    public void AGameStartPointsAFollowerAtThePlayerOrThePet(MovementBahaviourIDs kind, string? followed)
    {
        Transform player = Add(new SceneObject("Player")).Transform;
        Transform pet = Add(new SceneObject("Pet")).Transform;
        ManagerHooks.PlayerCharacter = () => player;
        ManagerHooks.CurrentPetTransform = () => pet;
        var follower = new FollowTargetBehaviour();
        Walker(follower, kind);

        Game.StartGame();

        Assert.Equal(followed, follower.target?.SceneObject.Name);
    }

    [Fact]
    public void ItWalksAnyBehavioursVectorOnlyWhileTheGameRuns()
    {
        SceneObject walker = Walker(new MoveForwardBehaviour(), MovementBahaviourIDs.Player);
        StartPlay();
        Host.StepSeconds(1f);
        float walked = walker.Transform.Position.Z;
        Assert.InRange(walked, 1.9f, 2.1f);

        Game.PauseGame();
        Host.StepSeconds(1f);
        Game.UnpauseGame();

        Assert.Equal(walked, walker.Transform.Position.Z);
    }
}
