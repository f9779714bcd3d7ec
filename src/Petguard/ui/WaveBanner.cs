using System.Globalization;
using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// The big moments of a game told in the upper part of the screen, each with its sting: "WAVE 3" when a wave
/// begins, "WAVE CLEARED" when it ends, "LEVEL CLEARED!" after a campaign level's last wave. The
/// break's countdown is the wave panel's alone, so it is said once. A banner swells in, holds and
/// fades in real time; its texts are made once, so showing one builds nothing. The stings play through
/// the sound manager, which outlives the window. When the hero or the pet stands under it (a pet
/// wandering up the screen, a hero pushed there), or over an offer open at the same time, it turns
/// see-through, as a prop in front of them does.
/// </summary>
public sealed class WaveBanner : Component
{
    public const int MaxWaveText = 999;

    /// <summary>The ribbon, its title and its line under the title.</summary>
    public SceneObject? banner;
    public Label? title;
    public Label? subtitle;
    public AudioClip? waveStartSting;
    public AudioClip? waveClearSting;
    public AudioClip? levelClearSting;
    public float holdSeconds = 1.5f;
    public float fadeSeconds = 0.45f;
    public float swellSeconds = 0.18f;
    /// <summary>The offers' panels (the yes/no, the item, the buy menu) that the banner gives way to.</summary>
    public UiRect[] offers = [];
    /// <summary>How much of the banner shows while the hero, the pet or an offer is under it.</summary>
    public float overFiguresShown = 0.2f;
    /// <summary>Change per second of real time of how much shows as it comes back after giving way.</summary>
    public float seeThroughSpeed = 6f;

    public static readonly Color WaveColour = new(1f, 0.6f, 0.18f);
    public static readonly Color ClearColour = new(0.45f, 0.9f, 0.5f);
    public static readonly Color LevelColour = new(1f, 0.82f, 0.25f);

    private readonly string[] waveTexts = BuildTexts("WAVE ", MaxWaveText);
    // The points of a figure that must show: feet, middle and head of the hero; the pet and the heart over it.
    private static readonly float[] HeroHeights = [0.1f, 0.9f, 1.9f];
    private static readonly float[] PetHeights = [0.1f, 0.5f, 1.1f];

    private Image? ribbon;
    private UiRect? ribbonRect;
    private float seeThrough = 1f;
    private float shownAt = float.NegativeInfinity;
    private Color titleColour;

    /// <summary>What the banner says now; empty when it is down.</summary>
    public string Showing => banner is { ActiveSelf: true } && title != null ? title.text : "";

    protected override void OnCreate()
    {
        ribbon = banner?.GetComponent<Image>();
        ribbonRect = banner?.GetComponent<UiRect>();
        banner?.SetActive(false);
        if (CustomEventManager.i is not { } hub) return;
        hub.WaveBegin += OnWaveBegin;
        hub.WaveEnd += OnWaveEnd;
        hub.GameEnd += OnGameEnd;
    }

    private void OnWaveBegin()
    {
        int wave = (WaveManager.i?.currentWave ?? 0) + 1;
        Show(wave <= MaxWaveText ? waveTexts[wave] : "WAVE", "HERE THEY COME!", WaveColour, waveStartSting);
    }

    private void OnWaveEnd()
    {
        // A campaign level's last wave clears the level; the rules clear it a second later.
        if (LevelManager.i?.currentLevel is { survival: false } level && WaveManager.i is { } waves && waves.currentWave >= level.waveAmount)
        {
            Show("LEVEL CLEARED!", "YOUR PET IS SAFE", LevelColour, levelClearSting);
            return;
        }
        Show("WAVE CLEARED", "CATCH YOUR BREATH", ClearColour, waveClearSting);
    }

    private void OnGameEnd() => banner?.SetActive(false);

    public void Show(string text, string line, Color colour, AudioClip? clip)
    {
        if (banner == null || title == null) return;
        title.SetText(text);
        subtitle?.SetText(line);
        titleColour = colour;
        shownAt = Clock.UnscaledTime;
        banner.SetActive(true);
        // Over a figure from the start it never flashes solid first.
        seeThrough = CoversSomething() ? overFiguresShown : 1f;
        Fade(0f);
        SoundManager.i?.PlaySting(clip);
    }

    protected override void OnLateFrame()
    {
        if (banner is not { ActiveSelf: true }) return;
        float age = Clock.UnscaledTime - shownAt;
        if (age >= swellSeconds + holdSeconds + fadeSeconds)
        {
            banner.SetActive(false);
            return;
        }
        float wanted = CoversSomething() ? overFiguresShown : 1f;
        // It gives way at once, so a figure coming under it is never hidden; it shows again gradually.
        float step = seeThroughSpeed * Clock.UnscaledDeltaTime;
        seeThrough = wanted < seeThrough ? wanted : seeThrough + MathF.Min(wanted - seeThrough, step);
        Fade(age);
    }

    /// <summary>How much of the banner shows now, 0..1, beside its own swell and fade.</summary>
    public float SeeThrough => seeThrough;

    /// <summary>Whether the ribbon, as drawn now, lies over the hero, the pet or an open offer.</summary>
    private bool CoversSomething()
    {
        if (ribbonRect == null) return false;
        PixelRect box = ribbonRect.ComputeScreenRect();
        for (int k = 0; k < offers.Length; k++)
        {
            if (offers[k] is not { } offer || !offer.SceneObject.ActiveInHierarchy) continue;
            PixelRect overlap = box.Intersect(offer.ComputeScreenRect());
            if (overlap.Width > 0f && overlap.Height > 0f) return true;
        }
        if (Scene.Rendering.Camera is not { } camera) return false;
        Vector2 screen = Scene.ScreenSize;
        if (PlayerController.player?.playerCharacter is { } hero && hero.SceneObject.ActiveInHierarchy && Under(camera, box, screen, hero.Transform.Position, HeroHeights)) return true;
        return PetManager.i?.GetCurrentPet() is { } pet && pet.SceneObject.ActiveInHierarchy && Under(camera, box, screen, pet.Transform.Position, PetHeights);
    }

    private static bool Under(Camera camera, PixelRect box, Vector2 screen, Vector3 feet, float[] heights)
    {
        for (int k = 0; k < heights.Length; k++)
        {
            if (CameraProjection.WorldToScreen(camera, feet + new Vector3(0f, heights[k], 0f), screen, out Vector2 p) && box.Contains(p)) return true;
        }
        return false;
    }

    /// <summary>Swells from large and clear to its size, holds, then fades out.</summary>
    private void Fade(float age)
    {
        float alpha;
        float scale;
        if (age < swellSeconds)
        {
            float t = age / swellSeconds;
            alpha = t;
            scale = 1.35f - 0.35f * t * (2f - t);
        }
        else
        {
            scale = 1f;
            float fading = age - swellSeconds - holdSeconds;
            alpha = fading <= 0f ? 1f : 1f - fading / fadeSeconds;
        }
        alpha = MathUtil.Clamp01(alpha) * seeThrough;
        // The words swell, not the ribbon, which spans the screen and must stay on it.
        var swell = new System.Numerics.Vector3(scale, scale, 1f);
        if (title != null) title.Transform.LocalScale = swell;
        if (subtitle != null) subtitle.Transform.LocalScale = swell;
        if (title != null)
        {
            title.color = titleColour.WithAlpha(alpha);
            title.outlineColor = title.outlineColor.WithAlpha(0.9f * alpha);
            title.shadowColor = title.shadowColor.WithAlpha(0.6f * alpha);
        }
        if (subtitle != null)
        {
            subtitle.color = subtitle.color.WithAlpha(alpha);
            subtitle.outlineColor = subtitle.outlineColor.WithAlpha(0.9f * alpha);
        }
        if (ribbon != null) ribbon.color = ribbon.color.WithAlpha(0.55f * alpha);
    }

    private static string[] BuildTexts(string prefix, int last)
    {
        var texts = new string[last + 1];
        for (int k = 0; k <= last; k++) texts[k] = prefix + k.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
