using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// Coins picked up fly from the hero to the coin counter: whenever the wallet grows in play, a few
/// coin images leave the hero's place on screen, arc up to the counter and make it jump. A fixed
/// set of images made with the window; the start of a game (its start coins) flies nothing.
/// </summary>
public sealed class CoinFlight : Component
{
    public Image[] coins = [];
    /// <summary>Where they land: the counter's coin; it swells on each arrival.</summary>
    public UiRect? counter;
    public float flightSeconds = 0.55f;
    /// <summary>Worth of one flying coin; a bigger gain sends more, up to <see cref="maxPerGain"/>.</summary>
    public int worthPerCoin = 10;
    public int maxPerGain = 4;
    /// <summary>Seconds between coins of one gain, so they trail one another.</summary>
    public float stagger = 0.06f;

    private static readonly Vector3 HeroChest = new(0f, 1.2f, 0f);

    private Vector2[] from = [];
    private float[] startAt = [];
    private UiRect?[] rects = [];
    private int next;
    private int lastCoins = -1;
    private long gameBeganFrame = -10;
    private float counterPopAt = float.NegativeInfinity;

    protected override void OnCreate()
    {
        from = new Vector2[coins.Length];
        startAt = new float[coins.Length];
        rects = new UiRect?[coins.Length];
        for (int k = 0; k < coins.Length; k++)
        {
            rects[k] = coins[k].GetComponent<UiRect>();
            coins[k].SceneObject.SetActive(false);
        }
        if (CustomEventManager.i is { } hub) hub.GameBegin += OnGameBegin;
    }

    private void OnGameBegin() => gameBeganFrame = Clock.FrameCount;

    protected override void OnLateFrame()
    {
        int now = ShopManager.i?.currentCoins ?? 0;
        // The level's start coins and a shop's change are no pick-ups.
        bool counts = GameManager.i?.UpdateReady() == true && Clock.FrameCount > gameBeganFrame + 1 && lastCoins >= 0;
        if (counts && now > lastCoins) Launch(now - lastCoins);
        lastCoins = now;
        Fly();
    }

    private void Launch(int gained)
    {
        if (coins.Length == 0) return;
        Vector2 start = Scene.ScreenSize * 0.5f;
        if (PlayerController.player?.playerCharacter is { } hero && Scene.Rendering.Camera is { } camera)
        {
            CameraProjection.WorldToScreen(camera, hero.Transform.Position + HeroChest, Scene.ScreenSize, out start);
        }
        int n = Math.Clamp((gained + worthPerCoin - 1) / Math.Max(worthPerCoin, 1), 1, maxPerGain);
        for (int c = 0; c < n; c++)
        {
            int k = next;
            next = (next + 1) % coins.Length;
            from[k] = start + new Vector2((c - (n - 1) * 0.5f) * 18f, 0f);
            startAt[k] = Clock.UnscaledTime + c * stagger;
            coins[k].SceneObject.SetActive(true);
        }
    }

    private void Fly()
    {
        if (counter == null) return;
        Vector2 to = counter.ScreenRect.Center;
        float now = Clock.UnscaledTime;
        for (int k = 0; k < coins.Length; k++)
        {
            if (!coins[k].SceneObject.ActiveSelf || rects[k] is not { } rect) continue;
            float t = (now - startAt[k]) / flightSeconds;
            if (t >= 1f)
            {
                coins[k].SceneObject.SetActive(false);
                counterPopAt = now;
                continue;
            }
            t = MathUtil.Clamp01(t);
            // Eases out of the hero's hands, speeds into the counter, over an arc.
            float e = t * t * (3f - 2f * t);
            Vector2 at = Vector2.Lerp(from[k], to, e);
            at.Y -= MathF.Sin(t * MathF.PI) * 140f * counter.PixelScale.Y;
            rect.SetScreenPosition(at);
            float s = 1.1f - 0.45f * t;
            coins[k].Transform.LocalScale = new Vector3(s, s, 1f);
            coins[k].color = coins[k].color.WithAlpha(t < 0.1f ? t / 0.1f : 1f);
        }
        // The counter jumps as they arrive.
        float pop = MathUtil.Clamp01((now - counterPopAt) / 0.18f);
        float size = 1f + 0.3f * (1f - pop);
        counter.Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
