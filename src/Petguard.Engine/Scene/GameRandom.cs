namespace Petguard.Engine.Scene;

/// <summary>The one random source every draw of the game goes through; seedable for tests and replays.</summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int? seed = null) => rng = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>A whole number from a to b − 1, each equally likely; a when b ≤ a.</summary>
    public int Range(int a, int b) => b <= a ? a : rng.Next(a, b);

    /// <summary>A fraction from a to b inclusive.</summary>
    public float Range(float a, float b)
    {
        if (b <= a) return a;
        // Draw over [0, 1] inclusive so that b itself can come up.
        double t = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        if (t > 1) t = 1;
        return (float)(a + (b - a) * t);
    }

    /// <summary>A fraction from 0 to 1 inclusive.</summary>
    public float Value() => Range(0f, 1f);
}
