using Petguard.Actors;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;

namespace Petguard.Ui;

/// <summary>
/// The pet's card calls out when the pet is hurt, wherever the pet is: its frame glows red and the
/// card jolts for a moment on every loss of health. Real time, read from the pet's health each frame.
/// </summary>
public sealed class PetHurtAlert : Component
{
    public Image? card;
    public Color alertColour = new(1f, 0.25f, 0.3f);
    public float seconds = 0.6f;
    public float jolt = 10f;

    private Color restOutline;
    private float restWidth;
    private UiRect? rect;
    private System.Numerics.Vector2 restPosition;
    private float lastHealth = -1f;
    private DynamicObject? watched;
    private float hurtAt = float.NegativeInfinity;

    /// <summary>How much of the alert is left, 1 at the hurt down to 0; the pet's edge badge flashes by it.</summary>
    public float AlertLeft { get; private set; }

    protected override void OnCreate()
    {
        if (card == null) return;
        restOutline = card.outlineColor;
        restWidth = card.outlineWidth;
        rect = card.GetComponent<UiRect>();
        if (rect != null) restPosition = rect.anchoredPosition;
    }

    protected override void OnLateFrame()
    {
        if (card == null) return;
        DynamicObject? current = PetManager.i?.GetCurrentPet();
        float health = current?.GetHealth()?.currentHealth ?? -1f;
        // A new pet or a revived one starts afresh; only a loss of the same pet's health alerts.
        if (ReferenceEquals(watched, current) && health < lastHealth) hurtAt = Clock.UnscaledTime;
        watched = current;
        lastHealth = health;

        float t = (Clock.UnscaledTime - hurtAt) / seconds;
        AlertLeft = t >= 1f || t < 0f ? 0f : 1f - t;
        if (t >= 1f || t < 0f)
        {
            card.outlineColor = restOutline;
            card.outlineWidth = restWidth;
            if (rect != null) rect.anchoredPosition = restPosition;
            return;
        }
        float left = 1f - t;
        card.outlineColor = Color.Lerp(restOutline, alertColour, left);
        card.outlineWidth = restWidth + 6f * left;
        if (rect != null) rect.anchoredPosition = restPosition + new System.Numerics.Vector2(MathF.Sin(t * 40f) * jolt * left, 0f);
    }
}
