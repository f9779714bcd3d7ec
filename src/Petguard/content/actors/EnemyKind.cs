using Petguard.Catalogue;

namespace Petguard.Content.Actors;

/// <summary>The authored numbers of one enemy kind.</summary>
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
    int PoolSize);
