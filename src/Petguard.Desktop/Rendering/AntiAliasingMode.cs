namespace Petguard.Desktop.Rendering;

/// <summary>Whether the window is made with multisampling: decided from the renderer, or forced.</summary>
public enum AntiAliasingMode
{
    /// <summary>On for a graphics card, off on a software renderer, where it costs half the frame rate.</summary>
    Auto,
    On,
    Off,
}
