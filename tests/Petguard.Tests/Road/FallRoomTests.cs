using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>A figure that goes down beside a slide lies on open ground, not half inside the slide.</summary>
[Collection(SingletonCollection.Name)]
public sealed class FallRoomTests : RoadSceneTest
{
    private static Collider Slide()
    {
        var solids = new List<Collider>();
        MapManager.i!.GetCurrentMap()!.SceneObject.GetComponentsInChildren(solids);
        return solids.First(c => c.SceneObject.Name == "Slide" && !c.isTrigger);
    }

    /// <summary>Right beside the slide's west side: falling east would put the figure into it.</summary>
    private static Vector3 BesideTheSlide(Collider slide)
    {
        (Vector3 min, Vector3 max) = slide.Bounds;
        return new Vector3(min.X - 0.7f, 0f, (min.Z + max.Z) * 0.5f);
    }

    private static bool Inside(Collider c, Vector3 p)
    {
        (Vector3 min, Vector3 max) = c.Bounds;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    [Fact]
    public void AHeroKnockedDownWithItsBackToTheSlideLiesTheOtherWay()
    {
        StartSurvival(waves: false);
        Collider slide = Slide();
        PlayerCharacter.Transform.Position = BesideTheSlide(slide);
        // Facing away from the slide: onto its back would be into it.
        PlayerCharacter.Transform.Forward = -Vector3.UnitX;
        Host.Step();
        Kill(PlayerCharacter);
        Host.StepSeconds(1f);

        Transform model = PlayerCharacter.GetComponent<Petguard.Actors.HeroKnockDown>()!.model!;
        // The head's middle, a little above the ground it lies on.
        Vector3 head = model.Position + Vector3.Transform(new Vector3(0f, 1.6f, 0f), model.Rotation) + new Vector3(0f, 0.2f, 0f);
        Assert.True(head.Y < 0.8f, $"the hero lies down, head at {head}");
        Assert.False(Inside(slide, head), $"the head at {head} lies inside the slide {slide.Bounds}");
    }

    [Fact]
    public void AZombieFallingBackwardsTowardsTheSlideFallsClearOfIt()
    {
        StartSurvival(waves: false);
        Collider slide = Slide();
        PlayerCharacter.Transform.Position = BesideTheSlide(slide) + new Vector3(-6f, 0f, 0f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, BesideTheSlide(slide)));
        DynamicObject zombie = Enemies[^1];
        zombie.Lock();
        // Facing the hero, away from the slide: it goes down backwards, which is into the slide.
        zombie.Transform.Forward = -Vector3.UnitX;
        Host.Step();
        Kill(zombie);
        Host.StepSeconds(FallenBodies.i!.fallTime + 0.1f);

        Assert.True(FallenBodies.i.Live > 0, "the zombie fell");
        var parts = new List<MeshRenderer>();
        FallenBodies.i.SceneObject.GetComponentsInChildren(parts);
        List<MeshRenderer> shown = parts.Where(p => p.visible).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, p => Assert.False(Inside(slide, p.Transform.Position), $"a part at {p.Transform.Position} lies inside the slide {slide.Bounds}"));
    }
}
