using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// Fires its projectile, during play, whenever its aim has a target: a helper that shoots on its
/// own without being a placed turret (it counts against no budget).
/// </summary>
public sealed class ShootAtEnemies : Component
{
    public AimAtEnemies? aim;
    public Projectile? projectile;

    protected override void OnLateFrame()
    {
        if (GameRunning.Now && aim != null && aim.GotTargets()) projectile?.Fire();
    }
}
