namespace Petguard.Entities;

/// <summary>
/// Hit points and shield of an entity that can be hurt; a plain record held by its impact
/// receiver. Handlers of <see cref="OnLose"/> and <see cref="OnGain"/> run before the clamping
/// that follows them, so they see the unclamped value.
/// </summary>
public sealed class Health
{
    public float maxHealth;
    /// <summary>Losses never leave it below 0, gains never above the maximum; the setters do not clamp.</summary>
    public float currentHealth;
    public float maxShield;
    /// <summary>Absorbs damage before health.</summary>
    public float currentShield;
    private HealthBar? bar;

    /// <summary>Raised by every <see cref="LoseHealth"/>.</summary>
    public Action? OnLose;
    /// <summary>Raised by every health or shield gain.</summary>
    public Action? OnGain;
    /// <summary>Health was emptied.</summary>
    public Action? OnZero;
    /// <summary>Health was reset to full.</summary>
    public Action? OnMax;

    public void ResetHealth()
    {
        currentHealth = maxHealth;
        UpdateHealthBar();
        OnMax?.Invoke();
    }

    public void EmptyHealth()
    {
        currentHealth = 0f;
        UpdateHealthBar();
        OnZero?.Invoke();
    }

    public void SetMaxHealth(float amount)
    {
        maxHealth = amount;
        UpdateHealthBar();
    }

    public void SetCurrentHealth(float amount)
    {
        currentHealth = amount;
        UpdateHealthBar();
    }

    /// <summary>
    /// The shield absorbs first. A loss that leaves health exactly at 0 does not empty it: the
    /// entity lives on at 0 until the next loss.
    /// </summary>
    public void LoseHealth(float amount)
    {
        if (currentShield > 0f)
        {
            if (currentShield > amount)
            {
                currentShield -= amount;
                amount = 0f;
            }
            else
            {
                amount -= currentShield;
                currentShield = 0f;
            }
        }
        currentHealth -= amount;
        OnLose?.Invoke();
        if (currentHealth < 0f) EmptyHealth();
        UpdateHealthBar();
    }

    /// <summary>Reaching exactly the maximum raises no <see cref="OnMax"/>; going past it does.</summary>
    public void GainHealth(float amount)
    {
        currentHealth += amount;
        OnGain?.Invoke();
        if (currentHealth > maxHealth) ResetHealth();
        UpdateHealthBar();
    }

    public void ResetShield()
    {
        currentShield = maxShield;
        UpdateHealthBar();
    }

    public void EmptyShield()
    {
        currentShield = 0f;
        UpdateHealthBar();
    }

    public void SetMaxShield(float amount)
    {
        maxShield = amount;
        UpdateHealthBar();
    }

    public void SetCurrentShield(float amount)
    {
        currentShield = amount;
        UpdateHealthBar();
    }

    public void GainShield(float amount) => AddShield(amount);

    public void GainShieldByRatio(float ratio) => AddShield(maxShield * ratio);

    /// <summary>Attaches the display; it shows the values from the next change on.</summary>
    public void SetHealthBar(HealthBar bar) => this.bar = bar;

    public float GetHealthRatio() => maxHealth > 0f ? currentHealth / maxHealth : 0f;

    public float GetShieldRatio() => maxShield > 0f ? currentShield / maxShield : 0f;

    /// <summary>A full shield raises nothing of its own.</summary>
    private void AddShield(float amount)
    {
        currentShield += amount;
        OnGain?.Invoke();
        if (currentShield > maxShield)
        {
            currentShield = maxShield;
            UpdateHealthBar();
        }
        UpdateHealthBar();
    }

    private void UpdateHealthBar()
    {
        if (bar == null) return;
        bar.SetHealth(GetHealthRatio());
        bar.SetShield(GetShieldRatio());
    }
}
