using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// The numbers that rise from a figure when it is hit: a fixed set of labels made with the window,
/// each following its world point up and fading, the oldest reused when all are showing. Game
/// time, so the pause holds them; hidden between games.
/// </summary>
public sealed class DamageNumbers : Component
{
    /// <summary>Who took the hit: the colour and size of the number.</summary>
    public enum Kind
    {
        Enemy = 0,
        HeavyHit = 1,
        Pet = 2,
        Hero = 3,
    }

    public Label[] labels = [];
    public float lifeTime = 0.9f;
    /// <summary>Metres risen over the life.</summary>
    public float rise = 1.6f;
    /// <summary>Font size of a plain hit; heavy hits and hurt friends are larger.</summary>
    public float fontSize = 44f;

    private static readonly Color EnemyColour = new(1f, 0.97f, 0.9f);
    private static readonly Color HeavyColour = new(1f, 0.8f, 0.15f);
    private static readonly Color PetColour = new(1f, 0.32f, 0.42f);
    private static readonly Color HeroColour = new(1f, 0.55f, 0.2f);

    private Vector3[] at = [];
    private float[] bornAt = [];
    private Color[] colour = [];
    private float[] size = [];
    private UiRect?[] rects = [];
    private int next;
    private int showing;

    protected override void OnCreate()
    {
        int n = labels.Length;
        at = new Vector3[n];
        bornAt = new float[n];
        colour = new Color[n];
        size = new float[n];
        rects = new UiRect?[n];
        for (int k = 0; k < n; k++)
        {
            rects[k] = labels[k].GetComponent<UiRect>();
            labels[k].SceneObject.SetActive(false);
        }
    }

    /// <summary>The numbers showing now.</summary>
    public int Showing => showing;

    public void Show(Vector3 world, float amount, Kind kind)
    {
        if (labels.Length == 0) return;
        int k = next;
        next = (next + 1) % labels.Length;
        Label label = labels[k];
        // Numbers spread a little, across and up, so a crowd's hits do not print over each other.
        at[k] = world + new Vector3(((k % 5) - 2) * 0.3f, (k % 3) * 0.3f, 0f);
        bornAt[k] = Clock.Time;
        (colour[k], size[k]) = kind switch
        {
            Kind.HeavyHit => (HeavyColour, fontSize * 1.45f),
            Kind.Pet => (SafePalette.PetHurt(PetColour), fontSize * 1.25f),
            Kind.Hero => (SafePalette.HeroHurt(HeroColour), fontSize * 1.1f),
            _ => (EnemyColour, fontSize),
        };
        label.SetText(NumberText.Of(Math.Max(1, (int)MathF.Round(amount))));
        label.fontSize = size[k];
        if (!label.SceneObject.ActiveSelf)
        {
            label.SceneObject.SetActive(true);
            showing++;
        }
        Place(k, 0f);
    }

    protected override void OnLateFrame()
    {
        if (showing == 0) return;
        bool inGame = GameManager.i?.GameInProgress() == true;
        for (int k = 0; k < labels.Length; k++)
        {
            if (!labels[k].SceneObject.ActiveSelf) continue;
            float age = Clock.Time - bornAt[k];
            if (!inGame || age >= lifeTime || age < 0f)
            {
                labels[k].SceneObject.SetActive(false);
                showing--;
                continue;
            }
            Place(k, age / lifeTime);
        }
    }

    private void Place(int k, float t)
    {
        Label label = labels[k];
        // Quick up, then drift; a pop in size at the start; the last third fades.
        float up = 1f - (1f - t) * (1f - t);
        Vector3 world = at[k] + new Vector3(0f, rise * up, 0f);
        if (Scene.Rendering.Camera is not { } camera || rects[k] is not { } rect
            || !CameraProjection.WorldToScreen(camera, world, Scene.ScreenSize, out Vector2 pixel))
        {
            label.color = colour[k].WithAlpha(0f);
            label.outlineColor = label.outlineColor.WithAlpha(0f);
            return;
        }
        rect.SetScreenPosition(pixel);
        float pop = t < 0.12f ? 1f + 0.5f * (1f - t / 0.12f) : 1f;
        label.fontSize = size[k] * pop;
        float alpha = t < 0.66f ? 1f : 1f - (t - 0.66f) / 0.34f;
        label.color = colour[k].WithAlpha(alpha);
        label.outlineColor = label.outlineColor.WithAlpha(0.9f * alpha);
    }
}
