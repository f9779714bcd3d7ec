namespace Petguard.Input;

/// <summary>How the mouse plays on a desktop.</summary>
public enum DesktopControlScheme
{
    /// <summary>WASD moves; the mouse aims from the player: hold to attack, a quick click throws; R reloads.</summary>
    KeyboardMouse = 0,
    /// <summary>The mouse is a finger on the touch regions, exactly as on a touch screen.</summary>
    TouchStyleMouse = 1,
}
