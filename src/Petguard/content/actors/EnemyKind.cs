using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Content.Actors;

/// <summary>
/// The authored numbers of one enemy kind. <see cref="Reach"/> is how far off it stops to attack
/// (0: close enough to bite); <see cref="Extras"/> adds what only this kind does (a trail, a split,
/// a burst on death).
/// </summary>
internal sealed record EnemyKind(
    EnemyIDs Id,
    float Speed,
    float Health,
    int Score,
    CoinIDs Coin,
    string Bite,
    MovementBahaviourIDs Chases,
    float Radius,
    float Height,
    int PoolSize,
    float Reach = 0f,
    GeneralVFxIDs Impact = GeneralVFxIDs.Blood,
    Action<SceneObject>? Extras = null);
