using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>A label that tells how to play in the words of the control scheme in use, each time it is shown.</summary>
public sealed class HowToPlayText : Component
{
    public Label? label;

    protected override void OnEnable() => label?.SetText(ControlHelp.HowToPlay());
}
