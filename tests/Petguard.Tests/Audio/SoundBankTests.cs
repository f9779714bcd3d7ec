using Petguard.Content.Audio;
using Petguard.Engine.Audio;

namespace Petguard.Tests.Audio;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<string, float, float> Clips => new()
    {
        { SoundBank.SwordSwoosh, 0.1f, 0.3f },
        // The rifle fires every 0.12 s; its shot must be over by then.
        { SoundBank.GunShot, 0.05f, 0.115f },
        { SoundBank.MagicCast, 0.3f, 0.7f },
        { SoundBank.ZombieBite, 0.1f, 0.4f },
        { SoundBank.HitPuff, 0.08f, 0.3f },
        { SoundBank.CoinCollect, 0.2f, 0.6f },
        { SoundBank.ShopAppear, 0.5f, 0.95f },
        // Explosions are put away 0.9 s after they wake; the bang ends before.
        { SoundBank.SmallExplosion, 0.3f, 0.8f },
        { SoundBank.BigExplosion, 0.5f, 0.86f },
        { SoundBank.GrenadeThrow, 0.2f, 0.5f },
        // The ray gun fires every 0.1 s.
        { SoundBank.LaserZap, 0.05f, 0.1f },
        { SoundBank.FreezeCrackle, 0.08f, 0.3f },
        { SoundBank.ThunderCrack, 0.3f, 0.7f },
        { SoundBank.GooSplat, 0.1f, 0.4f },
        { SoundBank.FlameRoar, 0.3f, 0.7f },
        { SoundBank.GhostWail, 0.4f, 0.8f },
        { SoundBank.PowerChime, 0.3f, 0.7f },
        { SoundBank.UiClick, 0.02f, 0.1f },
        { SoundBank.UiConfirm, 0.1f, 0.4f },
        { SoundBank.WaveStart, 0.6f, 1.6f },
        { SoundBank.WaveClear, 0.5f, 1.5f },
        { SoundBank.LoseSting, 0.8f, 2f },
        { SoundBank.WinFanfare, 0.8f, 2f },
        { SoundBank.Music, 16f, 24f },
        { SoundBank.BattleMusic, 12f, 24f },
        { SoundBank.MenuMusic, 16f, 28f },
    };

    private static readonly string[] Tracks = [SoundBank.Music, SoundBank.BattleMusic, SoundBank.MenuMusic];

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsThereWithASensibleLengthAndLevel(string name, float minSeconds, float maxSeconds)
    {
        AudioClip clip = Bank[name];
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 0.8f);
        if (Tracks.Contains(name)) return;
        // One-shots start and end at silence, so they never click.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void TheBankHoldsExactlyTheNamedClips()
    {
        var named = Clips.Select(row => (string)row[0]).ToHashSet();
        Assert.Equal(named.Order(), Bank.Names.Order());
        Assert.False(Bank.TryGet("no-such-sound", out _));
        Assert.Contains("no-such-sound", Assert.Throws<KeyNotFoundException>(() => Bank["no-such-sound"]).Message);
    }

    [Theory]
    [InlineData(SoundBank.Music)]
    [InlineData(SoundBank.BattleMusic)]
    [InlineData(SoundBank.MenuMusic)]
    public void EachTrackLoopsWithoutAJumpAtTheSeam(string track)
    {
        float[] s = Bank[track].Samples;
        // The step from the last sample back to the first is no bigger than the steps inside the track.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, Math.Min(0.05f, largestStep));
    }
}
