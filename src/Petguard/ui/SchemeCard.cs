using Petguard.Engine.Scene;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>A card that explains the controls: each time it is shown, only the part for the control scheme in use.</summary>
public sealed class SchemeCard : Component
{
    public SceneObject? keyboardAndMouse;
    public SceneObject? touch;

    protected override void OnEnable()
    {
        bool touchStyle = ControlHelp.Scheme == DesktopControlScheme.TouchStyleMouse;
        keyboardAndMouse?.SetActive(!touchStyle);
        touch?.SetActive(touchStyle);
    }
}
