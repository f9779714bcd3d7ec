namespace Petguard.Input;

/// <summary>
/// What a key does, in play or on the menus; each can be rebound in the settings. The play actions
/// come first, then the menus' choices (<see cref="PreviousChoice"/> on), which may share a key
/// with a play action because the two never act at the same time.
/// </summary>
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
    /// <summary>The row above in an open shop list.</summary>
    ShopRowUp,
    /// <summary>The row below in an open shop list.</summary>
    ShopRowDown,
    /// <summary>The previous map on the survival screen, the previous pet in the pet shop.</summary>
    PreviousChoice,
    /// <summary>The next map on the survival screen, the next pet in the pet shop.</summary>
    NextChoice,
    /// <summary>Outside a game, the next pet the player owns; in the pet shop, the next pet for sale.</summary>
    NextPet,
    Count,
}
