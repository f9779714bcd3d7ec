namespace Petguard.Core;

/// <summary>
/// The settings a display last showed, as the instance and its revision: a change to them, or
/// settings loaded anew, makes it stale.
/// </summary>
public struct SettingsSeen
{
    private GameSettings? settings;
    private int revision;

    /// <summary>Whether <see cref="GameSettings.Current"/> is still what was last noted.</summary>
    public readonly bool UpToDate => ReferenceEquals(settings, GameSettings.Current) && revision == GameSettings.Current.Revision;

    public void Note(GameSettings shown)
    {
        settings = shown;
        revision = shown.Revision;
    }
}
