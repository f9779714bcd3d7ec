using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Entities;

public sealed class HealthTests
{
    private readonly List<string> seen = [];

    private Health Record(float health, float shield, float maxHealth = 100f, float maxShield = 10f)
    {
        var h = new Health { maxHealth = maxHealth, currentHealth = health, maxShield = maxShield, currentShield = shield };
        h.OnLose += () => seen.Add($"lose {h.currentHealth}");
        h.OnGain += () => seen.Add($"gain {h.currentHealth}/{h.currentShield}");
        h.OnZero += () => seen.Add("zero");
        h.OnMax += () => seen.Add("max");
        return h;
    }

    [Theory]
    [InlineData(10f, 50f, 4f, 6f, 50f, "lose 50")]
    [InlineData(10f, 50f, 25f, 0f, 35f, "lose 35")]
    [InlineData(0f, 20f, 20f, 0f, 0f, "lose 0")]
    [InlineData(0f, 20f, 30f, 0f, 0f, "lose -10,zero")]
    [InlineData(0f, 20f, 0f, 0f, 20f, "lose 20")]
    public void LossesGoThroughTheShieldFirst(float shield, float health, float loss, float shieldAfter, float healthAfter, string signals)
    {
        Health h = Record(health, shield);
        h.LoseHealth(loss);
        Assert.Equal((shieldAfter, healthAfter), (h.currentShield, h.currentHealth));
        Assert.Equal(signals.Split(','), seen);
    }

    [Fact]
    public void HealthLeftAtZeroEmptiesOnTheNextLoss()
    {
        Health h = Record(20f, 0f);
        h.LoseHealth(20f);
        h.LoseHealth(0.5f);
        Assert.Equal(["lose 0", "lose -0.5", "zero"], seen);
        Assert.Equal(0f, h.currentHealth);
    }

    [Theory]
    [InlineData(10f, "gain 100/0")]
    [InlineData(11f, "gain 101/0,max")]
    public void GainsStopAtTheMaximum(float gain, string signals)
    {
        Health h = Record(90f, 0f);
        h.GainHealth(gain);
        Assert.Equal(100f, h.currentHealth);
        Assert.Equal(signals.Split(','), seen);
    }

    [Fact]
    public void ShieldGainsAreClampedAfterTheirSignal()
    {
        Health h = Record(50f, 8f);
        h.GainShield(5f);
        Assert.Equal(["gain 50/13"], seen);
        Assert.Equal(10f, h.currentShield);

        Health empty = Record(50f, 0f, maxShield: 0f);
        empty.GainShieldByRatio(0.33f);
        Assert.Equal(0f, empty.currentShield);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void TheBarsFollowEveryChangeAndShowZeroWithoutAMaximum()
    {
        var scene = new Scene();
        var healthBar = scene.CreateObject("Health");
        healthBar.Transform.LocalScale = new Vector3(1, 0.2f, 1);
        var shieldBar = scene.CreateObject("Shield");
        var bar = scene.CreateObject("Bar").AddComponent(new HealthBar { health = healthBar.Transform, shield = shieldBar.Transform });
        Health h = Record(50f, 5f);
        h.SetHealthBar(bar);

        // 10 lost: the shield's 5 first, then 5 of health.
        h.LoseHealth(10f);
        Assert.Equal(new Vector3(0.45f, 0.2f, 1f), healthBar.Transform.LocalScale);
        Assert.Equal(0f, shieldBar.Transform.LocalScale.X);
        h.GainShield(4f);
        Assert.Equal(0.4f, shieldBar.Transform.LocalScale.X, 5);
        h.SetMaxHealth(0f);
        Assert.Equal(0f, healthBar.Transform.LocalScale.X);
    }
}
