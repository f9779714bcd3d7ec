using System.Globalization;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// The frame-rate counter the settings turn on: frames counted over each half second of real
/// time, in the bottom-right corner, under the gear's margin and clear of every window's buttons.
/// Its texts are made once, so counting allocates nothing.
/// </summary>
public sealed class FrameRateCounter : Component
{
    public const int MaxShown = 999;
    public const float Period = 0.5f;

    /// <summary>The counter's panel, shown while the settings ask for it.</summary>
    public SceneObject? panel;
    public Label? label;

    private static readonly string[] Texts = MakeTexts();
    private int frames;
    private float since = -1f;

    protected override void OnFrame()
    {
        bool wanted = GameSettings.Current.showFps;
        if (panel != null && panel.ActiveSelf != wanted) panel.SetActive(wanted);
        if (!wanted)
        {
            since = -1f;
            return;
        }
        float now = Clock.UnscaledTime;
        if (since < 0f)
        {
            since = now;
            frames = 0;
            return;
        }
        frames++;
        float span = now - since;
        if (span < Period) return;
        int rate = Math.Clamp((int)MathF.Round(frames / span), 0, MaxShown);
        label?.SetText(Texts[rate]);
        since = now;
        frames = 0;
    }

    private static string[] MakeTexts()
    {
        var texts = new string[MaxShown + 1];
        for (int k = 0; k <= MaxShown; k++) texts[k] = k.ToString(CultureInfo.InvariantCulture) + " FPS";
        return texts;
    }
}
