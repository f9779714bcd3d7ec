using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>A key cap that names the key its action is bound to now, and follows a rebinding.</summary>
public sealed class KeyCapLabel : Component
{
    public GameAction action;
    public Label? label;
    /// <summary>The cap's face, widened for a long key name.</summary>
    public UiRect? cap;
    public float height = 38f;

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
        string text = KeyNames.Cap(settings.KeyFor(action));
        if (label != null && label.text != text) label.SetText(text);
        if (cap != null) cap.sizeDelta = cap.sizeDelta with { X = Width(text, height) };
    }

    /// <summary>
    /// The key's name is never drawn smaller than this (reference units): 18 px on a 1280 × 720
    /// window, however low the cap. A small cap's name fills more of it instead.
    /// </summary>
    public const float LeastTextSize = 27f;

    /// <summary>The size of the key's name on a cap <paramref name="height"/> high.</summary>
    public static float TextSize(float height) => MathF.Max(height * 0.6f, LeastTextSize);

    /// <summary>A cap is square for one letter and grows with longer names.</summary>
    public static float Width(string key, float height) => MathF.Max(height, key.Length * TextSize(height) * 0.7f + height * 0.5f);
}
