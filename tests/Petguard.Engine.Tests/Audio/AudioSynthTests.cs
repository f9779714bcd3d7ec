using Petguard.Engine.Audio;

namespace Petguard.Engine.Tests.Audio;

public class AudioSynthTests
{
    private const int Rate = 1000;

    private static AudioClip Constant(float value, int count) => new("flat", Enumerable.Repeat(value, count).ToArray(), Rate);

    private static float Rms(AudioClip clip, int from)
        => MathF.Sqrt(clip.Samples.Skip(from).Select(s => s * s).Average());

    [Fact]
    public void ALoopedMixCarriesWhatRingsPastTheEndToTheBeginning()
    {
        AudioClip loop = AudioSynth.MixLoop("loop", 1f, (Constant(0.5f, 300), 0.9f), (Constant(0.25f, 100), 0f));
        Assert.Equal(Rate, loop.Samples.Length);
        Assert.All(loop.Samples[..100], s => Assert.Equal(0.75f, s));
        Assert.All(loop.Samples[100..200], s => Assert.Equal(0.5f, s));
        Assert.All(loop.Samples[200..900], s => Assert.Equal(0f, s));
        Assert.All(loop.Samples[900..], s => Assert.Equal(0.5f, s));
    }

    [Theory]
    // A tone well below the cutoff passes; one far above it is mostly taken out.
    [InlineData(10f, 200f, 0.6f, 1f)]
    [InlineData(400f, 20f, 0f, 0.15f)]
    public void TheLowPassKeepsLowTonesAndDullsHighOnes(float toneHz, float cutoffHz, float minRatio, float maxRatio)
    {
        AudioClip tone = new("tone", Enumerable.Range(0, Rate).Select(i => MathF.Sin(MathF.Tau * toneHz * i / Rate)).ToArray(), Rate);
        float ratio = Rms(AudioSynth.LowPass("dull", tone, cutoffHz, cutoffHz), 200) / Rms(tone, 200);
        Assert.InRange(ratio, minRatio, maxRatio);
    }

    [Fact]
    public void TheHighPassTakesOutAConstantOffset()
    {
        AudioClip passed = AudioSynth.HighPass("dc", Constant(0.5f, Rate), 20f);
        Assert.InRange(MathF.Abs(passed.Samples[^1]), 0f, 0.001f);
    }

    [Theory]
    [InlineData(0.4f, 0.7f)]
    [InlineData(0f, 0f)]
    public void NormalizeBringsTheLoudestSampleToThePeak(float level, float expected)
    {
        var clip = new AudioClip("c", [0f, level, -level / 2f], Rate);
        AudioClip loud = AudioSynth.Normalize("c", clip, 0.7f);
        Assert.Equal(expected, loud.Samples.Max(MathF.Abs), 5);
        Assert.All(loud.Samples, s => Assert.False(float.IsNaN(s)));
    }
}
