namespace Petguard.Input;

/// <summary>What a key does in play; each can be rebound in the settings.</summary>
public enum GameAction
{
    MoveUp,
    MoveLeft,
    MoveDown,
    MoveRight,
    Reload,
    Throw,
    NextWeapon,
    PowerUp,
    Turret,
    Buy,
    Shop,
    NextWave,
    Yes,
    No,
    Pause,
    Count,
}
