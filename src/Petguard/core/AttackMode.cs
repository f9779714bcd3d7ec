namespace Petguard.Core;

/// <summary>How the attack is asked for, for players who cannot hold a button for long.</summary>
public enum AttackMode
{
    /// <summary>The attack lasts while the button (or the aiming stick) is held.</summary>
    Hold = 0,
    /// <summary>One press starts the attack and the next stops it.</summary>
    Toggle = 1,
    /// <summary>The hero attacks on its own whenever an enemy is in the weapon's reach, facing it.</summary>
    Automatic = 2,
}
