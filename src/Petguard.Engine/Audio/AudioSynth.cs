namespace Petguard.Engine.Audio;

/// <summary>
/// Makes the game's sounds at start-up from simple pieces: a tone or noise sweeping between two
/// frequencies under an attack/decay envelope, and mixes of such pieces.
/// </summary>
public static class AudioSynth
{
    /// <summary>
    /// A sound of the given length whose frequency glides from <paramref name="startHz"/> to
    /// <paramref name="endHz"/>; it rises linearly over <paramref name="attack"/> seconds and falls
    /// with an exponential decay (<paramref name="decay"/> seconds to about a third).
    /// </summary>
    public static AudioClip Sweep(string name, Waveform wave, float startHz, float endHz, float seconds,
        float attack = 0.005f, float decay = 0f, float volume = 0.8f, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int count = Math.Max(0, (int)(seconds * sampleRate));
        float[] samples = new float[count];
        var rng = new Random(seed);
        double phase = 0;
        float held = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float hz = startHz + (endHz - startHz) * (count > 1 ? i / (float)(count - 1) : 0f);
            double before = phase;
            phase += hz / sampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2f * p - 1f,
                _ => Math.Floor(phase) != Math.Floor(before) || i == 0 ? held = (float)(rng.NextDouble() * 2 - 1) : held,
            };
            samples[i] = v * Envelope(t, seconds, attack, decay) * volume;
        }
        return new AudioClip(name, samples, sampleRate);
    }

    public static AudioClip Tone(string name, Waveform wave, float hz, float seconds, float attack = 0.005f, float decay = 0f, float volume = 0.8f)
        => Sweep(name, wave, hz, hz, seconds, attack, decay, volume);

    /// <summary>Noise held at a rate of <paramref name="hz"/> (lower sounds duller).</summary>
    public static AudioClip Noise(string name, float seconds, float hz = 11025f, float attack = 0.002f, float decay = 0.1f, float volume = 0.8f, int seed = 1)
        => Sweep(name, Waveform.Noise, hz, hz, seconds, attack, decay, volume, seed);

    /// <summary>The sum of several clips, each starting at its offset in seconds, clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params ReadOnlySpan<(AudioClip clip, float offset)> parts)
    {
        int rate = parts.Length > 0 ? parts[0].clip.SampleRate : AudioClip.DefaultSampleRate;
        int count = 0;
        foreach ((AudioClip clip, float offset) in parts)
        {
            if (clip.SampleRate != rate) throw new ArgumentException($"Clip '{clip.Name}' has sample rate {clip.SampleRate}, the mix '{name}' needs {rate}.", nameof(parts));
            count = Math.Max(count, (int)(Math.Max(0f, offset) * rate) + clip.Samples.Length);
        }
        float[] samples = new float[count];
        foreach ((AudioClip clip, float offset) in parts)
        {
            int start = (int)(Math.Max(0f, offset) * rate);
            for (int i = 0; i < clip.Samples.Length; i++) samples[start + i] += clip.Samples[i];
        }
        for (int i = 0; i < count; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, rate);
    }

    private static float Envelope(float t, float seconds, float attack, float decay)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float fall = decay > 0f ? MathF.Exp(-Math.Max(0f, t - attack) / decay) : 1f;
        // A short fade at the very end so a clip never stops with a click.
        float tail = Math.Min(1f, (seconds - t) / 0.004f);
        return rise * fall * Math.Max(0f, tail);
    }
}
