using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>
/// Of three versions of a part (each laid out to its own words), shows the one of the attack mode
/// chosen now, and follows a change of the setting while it shows. Sits on the first version, which
/// stays switched on to watch: a version's own words come from its children.
/// </summary>
public sealed class AttackModeShown : Component
{
    public SceneObject? hold;
    public SceneObject? toggle;
    public SceneObject? automatic;

    private SettingsSeen seen;

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (!seen.UpToDate) Refresh();
    }

    private void Refresh()
    {
        GameSettings settings = GameSettings.Current;
        seen.Note(settings);
        SceneObject? shown = AttackModeText.For(settings.attackMode, hold, toggle, automatic);
        // The watcher is the first version: switched off it would stop watching, so its children go instead.
        SetShown(hold, shown == hold);
        toggle?.SetActive(shown == toggle);
        automatic?.SetActive(shown == automatic);
    }

    private static void SetShown(SceneObject? version, bool shown)
    {
        if (version == null) return;
        IReadOnlyList<SceneObject> parts = version.Children;
        for (int k = 0; k < parts.Count; k++) parts[k].SetActive(shown);
    }
}
