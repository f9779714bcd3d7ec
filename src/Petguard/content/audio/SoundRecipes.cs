using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// How each sound of the bank is made. Every clip starts with a few milliseconds of attack (no
/// click), has its rumble and offset taken out and is brought to the same peak, so no sound jumps
/// out over the others.
/// </summary>
internal static class SoundRecipes
{
    public const float Peak = 0.7f;

    /// <summary>The frequency of a note numbered as on a keyboard (69 is the A at 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static AudioClip SwordSwoosh(string name)
    {
        // Air through a cutoff that opens as the blade passes.
        AudioClip air = AudioSynth.Noise(name, 0.22f, hz: 22050f, attack: 0.07f, decay: 0.05f, seed: 3);
        return Finish(name, AudioSynth.HighPass(name, AudioSynth.LowPass(name, air, 600f, 3800f), 300f));
    }

    public static AudioClip GunShot(string name)
    {
        // Short enough to finish before the rifle's next round.
        const float length = 0.11f;
        AudioClip crack = AudioSynth.LowPass(name, AudioSynth.Noise(name, length, hz: 22050f, attack: 0.002f, decay: 0.022f, seed: 5), 7000f, 1500f);
        AudioClip thump = AudioSynth.Sweep(name, Waveform.Sine, 170f, 50f, length, attack: 0.003f, decay: 0.04f, volume: 0.9f);
        return Finish(name, AudioSynth.Mix(name, (crack, 0f), (thump, 0f)));
    }

    public static AudioClip MagicCast(string name)
    {
        // Two sines a little apart beat against each other as they rise: a shimmer.
        AudioClip low = AudioSynth.Sweep(name, Waveform.Sine, 520f, 1560f, 0.5f, attack: 0.03f, decay: 0.22f, volume: 0.5f);
        AudioClip beat = AudioSynth.Sweep(name, Waveform.Sine, 527f, 1585f, 0.5f, attack: 0.03f, decay: 0.22f, volume: 0.5f);
        AudioClip high = AudioSynth.Sweep(name, Waveform.Triangle, 1040f, 3120f, 0.45f, attack: 0.05f, decay: 0.15f, volume: 0.18f);
        AudioClip sparkle = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.45f, hz: 22050f, attack: 0.08f, decay: 0.12f, volume: 0.12f, seed: 9), 4500f);
        return Finish(name, AudioSynth.Mix(name, (low, 0f), (beat, 0f), (high, 0.03f), (sparkle, 0.02f)));
    }

    public static AudioClip ZombieBite(string name)
    {
        AudioClip gut = AudioSynth.LowPass(name, AudioSynth.Sweep(name, Waveform.Square, 190f, 70f, 0.25f, attack: 0.004f, decay: 0.06f, volume: 0.6f), 1400f, 350f);
        AudioClip wet = AudioSynth.LowPass(name, AudioSynth.Noise(name, 0.2f, hz: 22050f, attack: 0.004f, decay: 0.05f, volume: 0.6f, seed: 13), 2400f, 300f);
        return Finish(name, AudioSynth.Mix(name, (gut, 0f), (wet, 0.012f)));
    }

    public static AudioClip HitPuff(string name)
    {
        AudioClip thud = AudioSynth.Sweep(name, Waveform.Sine, 210f, 70f, 0.18f, attack: 0.003f, decay: 0.045f, volume: 0.8f);
        AudioClip puff = AudioSynth.LowPass(name, AudioSynth.Noise(name, 0.15f, hz: 22050f, attack: 0.003f, decay: 0.04f, volume: 0.5f, seed: 17), 1800f, 500f);
        return Finish(name, AudioSynth.Mix(name, (thud, 0f), (puff, 0f)));
    }

    public static AudioClip CoinCollect(string name)
        => Finish(name, AudioSynth.Mix(name, (Bell(Hz(83), 0.2f, 0.07f), 0f), (Bell(Hz(88), 0.38f, 0.14f), 0.07f)));

    public static AudioClip ShopAppear(string name)
    {
        AudioClip rise = AudioSynth.Sweep(name, Waveform.Sine, 330f, 990f, 0.9f, attack: 0.35f, decay: 0.35f, volume: 0.5f);
        AudioClip beat = AudioSynth.Sweep(name, Waveform.Sine, 334f, 1002f, 0.9f, attack: 0.35f, decay: 0.35f, volume: 0.4f);
        AudioClip fifth = AudioSynth.Sweep(name, Waveform.Triangle, 495f, 1485f, 0.8f, attack: 0.35f, decay: 0.25f, volume: 0.15f);
        AudioClip dust = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.85f, hz: 22050f, attack: 0.3f, decay: 0.3f, volume: 0.08f, seed: 19), 5000f);
        return Finish(name, AudioSynth.Mix(name, (rise, 0f), (beat, 0f), (fifth, 0.05f), (dust, 0.05f)));
    }

    public static AudioClip Explosion(string name, bool big)
    {
        // The length stays within the explosion's visible life, which is when it is switched off.
        float length = big ? 0.85f : 0.6f;
        AudioClip blast = AudioSynth.LowPass(name,
            AudioSynth.Noise(name, length, hz: 22050f, attack: 0.003f, decay: big ? 0.26f : 0.13f, volume: 0.8f, seed: big ? 23 : 29),
            big ? 2400f : 3600f, big ? 250f : 500f);
        AudioClip boom = AudioSynth.Sweep(name, Waveform.Sine, big ? 80f : 115f, big ? 30f : 42f, length, attack: 0.005f, decay: big ? 0.3f : 0.15f, volume: 1f);
        // A little of the same glide with overtones, so small speakers still hear the boom.
        AudioClip body = AudioSynth.LowPass(name, AudioSynth.Sweep(name, Waveform.Triangle, big ? 80f : 115f, big ? 30f : 42f, length, attack: 0.005f, decay: big ? 0.25f : 0.12f, volume: 0.3f), 600f, 200f);
        if (!big) return Finish(name, AudioSynth.Mix(name, (blast, 0f), (boom, 0f), (body, 0f)));
        AudioClip after = AudioSynth.Sweep(name, Waveform.Sine, 60f, 26f, length - 0.07f, attack: 0.01f, decay: 0.3f, volume: 0.6f);
        return Finish(name, AudioSynth.Mix(name, (blast, 0f), (boom, 0f), (body, 0f), (after, 0.07f)));
    }

    public static AudioClip GrenadeThrow(string name)
    {
        AudioClip air = AudioSynth.Noise(name, 0.35f, hz: 22050f, attack: 0.12f, decay: 0.1f, seed: 31);
        return Finish(name, AudioSynth.HighPass(name, AudioSynth.LowPass(name, air, 350f, 2200f), 200f));
    }

    public static AudioClip LaserZap(string name)
    {
        // A fast falling square under a closing filter: short enough for the ray gun's rate.
        AudioClip zap = AudioSynth.LowPass(name, AudioSynth.Sweep(name, Waveform.Square, 1800f, 300f, 0.09f, attack: 0.002f, decay: 0.03f, volume: 0.5f), 6000f, 1200f);
        AudioClip ring = AudioSynth.Sweep(name, Waveform.Sine, 2400f, 900f, 0.08f, attack: 0.002f, decay: 0.03f, volume: 0.4f);
        return Finish(name, AudioSynth.Mix(name, (zap, 0f), (ring, 0f)));
    }

    public static AudioClip FreezeCrackle(string name)
    {
        // Bright hiss and a glassy ping: ice forming.
        AudioClip hiss = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.16f, hz: 22050f, attack: 0.005f, decay: 0.05f, volume: 0.5f, seed: 41), 3500f);
        AudioClip ping = AudioSynth.Tone(name, Waveform.Sine, Hz(100), 0.14f, attack: 0.002f, decay: 0.05f, volume: 0.35f);
        return Finish(name, AudioSynth.Mix(name, (hiss, 0f), (ping, 0.01f)));
    }

    public static AudioClip ThunderCrack(string name)
    {
        AudioClip crack = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.12f, hz: 22050f, attack: 0.001f, decay: 0.03f, volume: 0.9f, seed: 43), 1200f);
        AudioClip rumble = AudioSynth.LowPass(name, AudioSynth.Noise(name, 0.45f, hz: 22050f, attack: 0.01f, decay: 0.18f, volume: 0.7f, seed: 47), 900f, 200f);
        return Finish(name, AudioSynth.Mix(name, (crack, 0f), (rumble, 0.02f)));
    }

    public static AudioClip GooSplat(string name)
    {
        AudioClip slop = AudioSynth.LowPass(name, AudioSynth.Noise(name, 0.22f, hz: 22050f, attack: 0.004f, decay: 0.07f, volume: 0.7f, seed: 53), 1500f, 250f);
        AudioClip blob = AudioSynth.Sweep(name, Waveform.Sine, 260f, 90f, 0.18f, attack: 0.004f, decay: 0.06f, volume: 0.6f);
        return Finish(name, AudioSynth.Mix(name, (slop, 0f), (blob, 0f)));
    }

    public static AudioClip FlameRoar(string name)
    {
        AudioClip roar = AudioSynth.LowPass(name, AudioSynth.Noise(name, 0.5f, hz: 22050f, attack: 0.06f, decay: 0.2f, volume: 0.8f, seed: 59), 2500f, 700f);
        AudioClip crackle = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.45f, hz: 22050f, attack: 0.04f, decay: 0.15f, volume: 0.15f, seed: 61), 5000f);
        return Finish(name, AudioSynth.Mix(name, (roar, 0f), (crackle, 0.03f)));
    }

    public static AudioClip GhostWail(string name)
    {
        // Two sines a little apart, gliding down: a moan that beats.
        AudioClip a = AudioSynth.Sweep(name, Waveform.Sine, 660f, 330f, 0.6f, attack: 0.12f, decay: 0.25f, volume: 0.5f);
        AudioClip b = AudioSynth.Sweep(name, Waveform.Sine, 668f, 322f, 0.6f, attack: 0.12f, decay: 0.25f, volume: 0.4f);
        return Finish(name, AudioSynth.Mix(name, (a, 0f), (b, 0f)));
    }

    public static AudioClip PowerChime(string name)
        => Finish(name, AudioSynth.Mix(name, (Bell(Hz(76), 0.25f, 0.1f), 0f), (Bell(Hz(83), 0.25f, 0.1f), 0.06f), (Bell(Hz(88), 0.4f, 0.16f), 0.12f)));

    public static AudioClip UiClick(string name)
    {
        AudioClip tick = AudioSynth.Sweep(name, Waveform.Sine, 2000f, 1400f, 0.05f, attack: 0.002f, decay: 0.012f, volume: 0.8f);
        AudioClip snap = AudioSynth.HighPass(name, AudioSynth.Noise(name, 0.02f, hz: 22050f, attack: 0.001f, decay: 0.004f, volume: 0.2f, seed: 37), 2000f);
        return Finish(name, AudioSynth.Mix(name, (tick, 0f), (snap, 0f)));
    }

    public static AudioClip UiConfirm(string name)
        => Finish(name, AudioSynth.Mix(name, (Bell(Hz(81), 0.15f, 0.05f), 0f), (Bell(Hz(88), 0.22f, 0.09f), 0.07f)));

    public static AudioClip WaveStart(string name)
        // A short call and a long one on the same low note.
        => Finish(name, AudioSynth.Mix(name, (Horn(Hz(57), 0.25f, 0.15f), 0f), (Horn(Hz(57), 0.85f, 0.6f), 0.3f), (Horn(Hz(64), 0.85f, 0.6f), 0.3f)));

    public static AudioClip WaveClear(string name)
        => Finish(name, AudioSynth.Mix(name,
            (Bell(Hz(72), 0.35f, 0.12f), 0f), (Bell(Hz(76), 0.35f, 0.12f), 0.1f),
            (Bell(Hz(79), 0.35f, 0.12f), 0.2f), (Bell(Hz(84), 0.6f, 0.25f), 0.3f)));

    public static AudioClip LoseSting(string name)
        // Four falling notes, the last one left to fade.
        => Finish(name, AudioSynth.Mix(name,
            (Mellow(Hz(67), 0.3f, 0.2f), 0f), (Mellow(Hz(66), 0.3f, 0.2f), 0.26f),
            (Mellow(Hz(65), 0.3f, 0.2f), 0.52f), (Mellow(Hz(64), 0.8f, 0.4f), 0.78f)));

    public static AudioClip WinFanfare(string name)
        => Finish(name, AudioSynth.Mix(name,
            (Horn(Hz(67), 0.18f, 0.12f), 0f), (Horn(Hz(72), 0.18f, 0.12f), 0.12f), (Horn(Hz(76), 0.18f, 0.12f), 0.24f),
            (Horn(Hz(79), 0.3f, 0.2f), 0.36f),
            (Horn(Hz(72), 0.9f, 0.5f), 0.62f), (Horn(Hz(76), 0.9f, 0.5f), 0.62f), (Horn(Hz(79), 0.9f, 0.5f), 0.62f),
            (Bell(Hz(96), 0.6f, 0.2f), 0.62f)));

    /// <summary>A bright struck note: a sine with a soft octave above it.</summary>
    public static AudioClip Bell(float hz, float seconds, float decay)
        => AudioSynth.Mix("bell",
            (AudioSynth.Tone("bell", Waveform.Sine, hz, seconds, attack: 0.003f, decay: decay, volume: 0.6f), 0f),
            (AudioSynth.Tone("bell", Waveform.Triangle, hz * 2f, seconds * 0.7f, attack: 0.003f, decay: decay * 0.5f, volume: 0.12f), 0f));

    /// <summary>A brass-like note: two slightly apart saws under a closing cutoff, a sine below.</summary>
    public static AudioClip Horn(float hz, float seconds, float decay)
    {
        AudioClip tone = AudioSynth.Mix("horn",
            (AudioSynth.Tone("horn", Waveform.Saw, hz, seconds, attack: 0.03f, decay: decay, volume: 0.35f), 0f),
            (AudioSynth.Tone("horn", Waveform.Saw, hz * 1.006f, seconds, attack: 0.03f, decay: decay, volume: 0.25f), 0f),
            (AudioSynth.Tone("horn", Waveform.Sine, hz * 0.5f, seconds, attack: 0.03f, decay: decay, volume: 0.3f), 0f));
        return AudioSynth.LowPass("horn", tone, hz * 5f, hz * 3f);
    }

    /// <summary>A soft round note: a triangle with a sine an octave below.</summary>
    public static AudioClip Mellow(float hz, float seconds, float decay)
        => AudioSynth.Mix("mellow",
            (AudioSynth.Tone("mellow", Waveform.Triangle, hz, seconds, attack: 0.02f, decay: decay, volume: 0.5f), 0f),
            (AudioSynth.Tone("mellow", Waveform.Sine, hz * 0.5f, seconds, attack: 0.02f, decay: decay, volume: 0.3f), 0f));

    /// <summary>Takes out rumble and offset, brings the clip to the common peak and lets it end at silence.</summary>
    private static AudioClip Finish(string name, AudioClip clip)
    {
        AudioClip done = AudioSynth.Normalize(name, AudioSynth.HighPass(name, clip, 20f), Peak);
        // The filter leaves a trace of what came before at the very end; fade it out (our own fresh copy).
        float[] samples = done.Samples;
        int fade = Math.Min(samples.Length, done.SampleRate / 250);
        for (int i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= i / (float)fade;
        return done;
    }
}
