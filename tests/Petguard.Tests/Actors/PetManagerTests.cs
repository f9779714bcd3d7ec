using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class PetManagerTests : ActorSceneTest
{
    private static PetManager Pets => PetManager.i!;
    private static DynamicObject Pet => PetManager.i!.GetCurrentPet()!;

    [Fact]
    public void AFreshSaveHasOnlyHowardUnlockedAndHowardAwakeAtThePetStart()
    {
        Start();

        Assert.Equal(PetIDs.Howard, Pets.currentPet);
        Assert.Equal([true, false, false, false, false, false, false, false, false, false, false, false, false], Pets.unlocked!);
        Assert.True(Pet.SceneObject.ActiveSelf);
        Assert.Equal(MapManager.i!.GetCurrentMap()!.petStartPosition!.Position, Pet.Transform.Position);
        Assert.Single(Pets.pets.Values, p => p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SavedFlagsFillTheFrontOfTheTableAndTheRestStayLocked()
    {
        Start(new SaveState { unlockedPets = [true, true, false, true, true], lastPet = PetIDs.Rainer });

        Assert.Equal([true, true, false, true, true, false, false, false, false, false, false, false, false], Pets.unlocked!);
        Assert.Equal(PetIDs.Rainer, Pets.currentPet);
    }

    [Fact]
    public void StepsWrapAroundTheThirteenPets()
    {
        Start();
        Pets.SetCurrentPet(PetIDs.Norm);
        Pets.NextPet();
        Assert.Equal(PetIDs.Howard, Pets.currentPet);
        Pets.PreviousPet();
        Assert.Equal(PetIDs.Norm, Pets.currentPet);
    }

    [Fact]
    public void AGameStartRevivesThePetWithFullHealthAndNoShield()
    {
        Start();
        Health health = Pet.GetHealth()!;
        health.currentHealth = 1f;
        health.currentShield = 5f;
        Pet.Die();

        StartGame();

        Assert.True(Pet.SceneObject.ActiveSelf);
        Assert.Equal(health.maxHealth, health.currentHealth);
        Assert.Equal(0f, health.currentShield);
    }

    [Theory]
    [InlineData("play", 1)]
    [InlineData("pause", 0)]
    [InlineData("game end", 0)]
    public void ThePetsDeathIsALossOnlyDuringPlay(string when, int raised)
    {
        Start();
        StartGame();
        int died = 0;
        CustomEventManager.i!.PetDied += () => died++;
        if (when == "pause") GameManager.i!.PauseGame();
        if (when == "game end") GameManager.i!.LoseGame();

        Pet.Die();

        Assert.Equal(raised, died);
    }
}
