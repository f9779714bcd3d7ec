using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// A label that tells how to attack in the attack mode chosen now: held, switched on and off, or
/// left to the hero. It follows a change of the setting while it shows.
/// </summary>
public sealed class AttackModeText : Component
{
    public Label? label;
    public string hold = "";
    public string toggle = "";
    public string automatic = "";

    private SettingsSeen seen;

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (!seen.UpToDate) Refresh();
    }

    /// <summary>The one of the three that fits <paramref name="mode"/>.</summary>
    public static T For<T>(AttackMode mode, T hold, T toggle, T automatic) => mode switch
    {
        AttackMode.Toggle => toggle,
        AttackMode.Automatic => automatic,
        _ => hold,
    };

    private void Refresh()
    {
        GameSettings settings = GameSettings.Current;
        seen.Note(settings);
        string text = For(settings.attackMode, hold, toggle, automatic);
        if (label != null && label.text != text) label.SetText(text);
    }
}
