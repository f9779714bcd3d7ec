using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Pools;

[Collection(SingletonCollection.Name)]
public sealed class PoolManagerSceneTests : CoreSceneTest
{
    [Fact]
    public void TheEndOfAGameSendsEffectsAndExplosionsHomeAtOnce()
    {
        StartScene();
        PoolManager pools = PoolManager.i!;
        GameManager.i!.StartGame();
        DynamicObject? blood = pools.generalVFx[GeneralVFxIDs.Blood]!.ActivateFromPool(Vector3.Zero);
        DynamicObject? bang = pools.explosions[ExplosionIDs.SmallExplosion]!.ActivateFromPool(Vector3.One);
        Assert.True(blood!.SceneObject.ActiveSelf && bang!.SceneObject.ActiveSelf);

        GameManager.i.LoseGame();

        Assert.False(blood.SceneObject.ActiveSelf);
        Assert.False(bang!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EffectsPlayOutAndReturnOnTheirOwn()
    {
        // A player past the tutorial, whose first game would otherwise open held by its panel.
        WriteSave(SavePath, new SaveState { showedTutorial = true });
        var host = StartScene();
        // A first game would otherwise wait behind the tutorial, and the effect with it.
        Petguard.Presentation.TutorialManager.i!.showedTutorial = true;
        GameManager.i!.StartGame();
        DynamicObject blood = PoolManager.i!.generalVFx[GeneralVFxIDs.CoinCollect]!.ActivateFromPool(Vector3.Zero)!;
        host.StepSeconds(1f);
        Assert.False(blood.SceneObject.ActiveSelf);
    }
}
