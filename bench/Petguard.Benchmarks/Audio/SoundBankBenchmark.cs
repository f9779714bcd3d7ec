using BenchmarkDotNet.Attributes;
using Petguard.Content.Audio;

namespace Petguard.Benchmarks.Audio;

/// <summary>Making every sound of the game, as the start-up does once.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundBankBenchmark
{
    [Benchmark]
    public SoundBank Synthesize() => SoundBank.Synthesize();
}
