using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Economy;

/// <summary>
/// A dropped coin: once the player character is within <see cref="magnetThreshold"/> it glides
/// straight at them at that many units per second, and pays <see cref="worth"/> into the wallet on
/// contact with the player.
/// </summary>
public sealed class CoinScript : Component
{
    public const string PlayerTag = "Player";

    public int worth = 10;
    /// <summary>Pull radius in world units, and the pull speed in units per second.</summary>
    public float magnetThreshold = 2f;
    public DynamicObject? soul;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
    }

    protected override void OnLateFrame()
    {
        if (GameManager.i == null || !GameManager.i.UpdateReady()) return;
        DynamicObject? player = PlayerController.player?.playerCharacter;
        if (player == null) return;
        Vector3 d = player.Transform.Position - Transform.Position;
        if (d.Length() < magnetThreshold)
        {
            Transform.Position += MathUtil.Normalized(d) * magnetThreshold * Clock.DeltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        HandleCollision(other);
    }

    // A one-step routine whose trailing one-frame wait changes nothing, run as a plain call so a
    // pick-up allocates nothing: the coin is paid and dies inside the contact's callback.
    private void HandleCollision(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        ShopManager.i?.GetCoins(worth);
        soul?.Die();
    }
}
