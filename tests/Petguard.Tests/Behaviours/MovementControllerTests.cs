using System.Numerics;
using Petguard.Actors;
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
        // The real managers: the player controller with its character, the pet manager with one pet.
        Databanks(pets: [new PetSO { id = PetIDs.Howard, template = new Template("Pet", static () => Entity("Pet", Vector3.Zero)) }]);
        var character = Add(Entity("Player", Vector3.Zero)).GetComponent<DynamicObject>();
        Manager("Player", new PlayerController { playerCharacter = character });
        Manager("Pets", new PetManager());
        var follower = new FollowTargetBehaviour();
        Walker(follower, kind);

        Game.StartGame();

        Assert.Equal(followed, follower.target?.SceneObject.Name);
        if (kind == MovementBahaviourIDs.Pet) Assert.Same(PetManager.i!.GetCurrentPet()!.Transform, follower.target);
    }

    [Fact]
    public void ItWalksAnyBehavioursVectorOnlyWhileTheGameRuns()
    {
        SceneObject walker = Walker(new MoveForwardBehaviour(), MovementBahaviourIDs.Player);
        StartPlay();
        Host.StepSeconds(1f);
        float walked = walker.Transform.Position.Z;
        Assert.InRange(walked, 1.9f, 2.1f);

        // Frozen with the clock still running, as behind the tutorial: the physics steps go on.
        Game.gamePaused = true;
        Host.StepSeconds(1f);
        Game.gamePaused = false;

        Assert.Equal(walked, walker.Transform.Position.Z);
    }
}
