using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Tests.Entities;

namespace Petguard.Tests.Pools;

[Collection(SingletonCollection.Name)]
public sealed class PoolTests : EntityScene
{
    private int deaths;

    private Template Counted(string name) => new(name, () =>
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new DynamicObject()).OnDeath += () => deaths++;
        return obj;
    });

    private Pool NewPool(int size)
    {
        var pool = Scene.CreateObject("Pools").AddComponent(new Pool());
        Assert.Same(pool, pool.Init(Counted("Copy"), size));
        return pool;
    }

    [Fact]
    public void RequestsCycleThroughTheCopiesAndFailOnABusyOne()
    {
        Pool pool = NewPool(3);
        Assert.Equal(3, deaths);

        DynamicObject? first = pool.ActivateFromPool(new Vector3(1, 0, 0));
        DynamicObject? second = pool.ActivateFromPool(Vector3.Zero);
        DynamicObject? third = pool.ActivateFromPool(Vector3.Zero);
        Assert.Equal(3, new HashSet<DynamicObject?> { first, second, third }.Count);
        Assert.Equal(new Vector3(1, 0, 0), first!.Transform.Position);
        Assert.Null(pool.ActivateFromPool(Vector3.Zero));

        first.Die();
        pool.ActivateFromPool(Vector3.Zero);
        pool.ActivateFromPool(Vector3.Zero);
        Assert.Same(first, pool.ActivateFromPool(Vector3.Zero));
    }

    [Fact]
    public void OnlyTheNextCopyIsLookedAt()
    {
        Pool pool = NewPool(2);
        pool.ActivateFromPool(Vector3.Zero)!.Die();
        DynamicObject busy = pool.ActivateFromPool(Vector3.Zero)!;

        Assert.NotNull(pool.ActivateFromPool(Vector3.Zero));
        Assert.Null(pool.ActivateFromPool(Vector3.Zero));
        Assert.True(busy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DeactivateAllKillsEveryCopyAsleepOrNot()
    {
        Pool pool = NewPool(3);
        pool.ActivateFromPool(Vector3.Zero);
        deaths = 0;
        pool.DeactivateAll();
        Assert.Equal(3, deaths);
        Assert.All(pool.objects, o => Assert.False(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ParentedRequestsPlaceTheCopyUnderTheParent()
    {
        Pool pool = NewPool(2);
        SceneObject pet = Scene.CreateObject("Pet");
        pet.Transform.Position = new Vector3(5, 0, 5);
        DynamicObject atPet = pool.ActivateFromPool(pet.Transform)!;
        Assert.Same(pet, atPet.SceneObject.Parent);
        Assert.Equal(new Vector3(5, 0, 5), atPet.Transform.Position);
        DynamicObject near = pool.ActivateFromPool(pet.Transform, new Vector3(6, 1, 5))!;
        Assert.Equal(new Vector3(1, 1, 0), near.Transform.LocalPosition);
    }

    /// <summary>A parent that is gone (no pet in play) takes nothing: no copy wakes and the cycle stays where it was.</summary>
    [Fact]
    public void AParentedRequestWithoutAParentTakesNothing()
    {
        Pool pool = NewPool(2);
        DynamicObject first = pool.GetFromPool()!;

        Assert.Null(pool.ActivateFromPool(null));
        Assert.Null(pool.ActivateFromPool(null, new Vector3(1, 0, 0)));

        Assert.All(pool.objects, o => Assert.False(o.SceneObject.ActiveSelf));
        Assert.Same(first, pool.ActivateFromPool(Vector3.Zero));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(3, false)]
    public void ABadSizeOrNoTemplateFailsWithTheDiagnostic(int size, bool withTemplate)
    {
        var log = new List<string>();
        void Collect(string message) => log.Add(message);
        DebugLog.Written += Collect;
        try
        {
            var pool = Scene.CreateObject("Pools").AddComponent(new Pool());
            Assert.Null(pool.Init(withTemplate ? Counted("Copy") : null, size));
            Assert.Equal(["Pool Init failed!"], log);
            Assert.Null(pool.ActivateFromPool(Vector3.Zero));
            Assert.Null(pool.GetFromPool());
        }
        finally
        {
            DebugLog.Written -= Collect;
        }
    }

    [Fact]
    public void APoolOfCopiesWithoutEntitiesAnswersAbsent()
    {
        var pool = Scene.CreateObject("Pools").AddComponent(new Pool());
        pool.Init(new Template("Prop", static () => new SceneObject("Prop")), 2);
        Assert.Null(pool.ActivateFromPool(Vector3.Zero));
    }

    [Fact]
    public void TheFirstConfigurationOfAnIdentifierWins()
    {
        var manager = new PoolManager
        {
            enemyPoolConfig =
            [
                new() { size = 2, template = Counted("Zombie"), id = EnemyIDs.Basic },
                new() { size = 5, template = Counted("Other"), id = EnemyIDs.Basic },
                new() { size = 0, template = Counted("Broken"), id = EnemyIDs.Knight },
            ],
        };
        DebugLog.ToStandardError = false;
        try
        {
            Scene.CreateObject("PoolManager").AddComponent(manager);
        }
        finally
        {
            DebugLog.ToStandardError = true;
        }
        Assert.Equal(2, manager.enemies[EnemyIDs.Basic]!.objects.Count);
        Assert.Equal(2, manager.SceneObject.Children.Count);
        Assert.True(manager.enemies.ContainsKey(EnemyIDs.Knight));
        Assert.Null(manager.enemies[EnemyIDs.Knight]);
        Assert.Null(manager.enemies[EnemyIDs.Large]);
    }
}
