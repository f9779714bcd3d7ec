using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;

namespace Petguard.Actors;

/// <summary>
/// The pilot's first errand in the break between waves: the coins lying about within
/// <see cref="reach"/>, nearest first, walked over so they fly into the wallet, as a player gathers
/// them before going shopping. A coin it cannot get to in <see cref="giveUpAfter"/> seconds is left.
/// </summary>
internal sealed class PilotCoinErrand
{
    public float reach = 25f;
    public float giveUpAfter = 5f;
    private readonly PilotWalk walk = new();
    private DynamicObject? givenUp;

    /// <summary>While a coin lies within reach in the break: the walk towards it. False otherwise.</summary>
    public bool Steer(DynamicObject me, float now, out Vector3 move)
    {
        move = Vector3.Zero;
        if (WaveManager.i is not { coolDown: true } || SpawnManager.i is { activeEnemies.Count: > 0 }) return false;
        DynamicObject? coin = NearestCoin(me.Transform.Position);
        if (coin == null) return false;
        if (walk.Overdue(coin, now, giveUpAfter))
        {
            givenUp = coin;
            return false;
        }
        // Into the coin's pull, which carries it the rest of the way.
        move = walk.Towards(me, coin.Transform.Position, 0.5f, now);
        return true;
    }

    private DynamicObject? NearestCoin(Vector3 from)
    {
        if (PoolManager.i is not { } pools) return null;
        DynamicObject? best = null;
        float bestDistance = reach;
        for (var id = (CoinIDs)0; id < CoinIDs.nIDs; id++)
        {
            if (pools.coins[id] is not { } pool) continue;
            foreach (DynamicObject coin in pool.objects)
            {
                if (!coin.SceneObject.ActiveSelf || coin == givenUp) continue;
                Vector3 d = coin.Transform.Position - from;
                d.Y = 0f;
                float distance = d.Length();
                if (distance < bestDistance)
                {
                    best = coin;
                    bestDistance = distance;
                }
            }
        }
        return best;
    }
}
