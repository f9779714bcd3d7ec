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

    /// <summary>
    /// The sum of several clips laid on a loop of exactly <paramref name="seconds"/>: whatever rings
    /// past the end carries on from the beginning, so the loop's seam is as smooth as its middle.
    /// </summary>
    public static AudioClip MixLoop(string name, float seconds, params ReadOnlySpan<(AudioClip clip, float offset)> parts)
    {
        int rate = parts.Length > 0 ? parts[0].clip.SampleRate : AudioClip.DefaultSampleRate;
        int count = Math.Max(1, (int)(seconds * rate));
        float[] samples = new float[count];
        foreach ((AudioClip clip, float offset) in parts)
        {
            if (clip.SampleRate != rate) throw new ArgumentException($"Clip '{clip.Name}' has sample rate {clip.SampleRate}, the loop '{name}' needs {rate}.", nameof(parts));
            int at = (int)(Math.Max(0f, offset) * rate) % count;
            float[] source = clip.Samples;
            for (int i = 0; i < source.Length; i++)
            {
                samples[at] += source[i];
                if (++at == count) at = 0;
            }
        }
        for (int i = 0; i < count; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, rate);
    }

    /// <summary>
    /// A one-pole low-pass of the clip whose cutoff glides from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> over its length: softens noise, and a moving cutoff makes a whoosh.
    /// </summary>
    public static AudioClip LowPass(string name, AudioClip clip, float startHz, float endHz)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float[] source = clip.Samples;
        float[] samples = new float[source.Length];
        float y = 0f;
        for (int i = 0; i < source.Length; i++)
        {
            float hz = startHz + (endHz - startHz) * (source.Length > 1 ? i / (float)(source.Length - 1) : 0f);
            float a = 1f - MathF.Exp(-MathF.Tau * Math.Max(0f, hz) / clip.SampleRate);
            y += a * (source[i] - y);
            samples[i] = y;
        }
        return new AudioClip(name, samples, clip.SampleRate);
    }

    /// <summary>A one-pole high-pass: takes out rumble below <paramref name="hz"/> and any constant offset.</summary>
    public static AudioClip HighPass(string name, AudioClip clip, float hz)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float[] source = clip.Samples;
        float[] samples = new float[source.Length];
        float r = MathF.Exp(-MathF.Tau * Math.Max(0f, hz) / clip.SampleRate);
        float previousIn = 0f, y = 0f;
        for (int i = 0; i < source.Length; i++)
        {
            y = r * (y + source[i] - previousIn);
            previousIn = source[i];
            samples[i] = y;
        }
        return new AudioClip(name, samples, clip.SampleRate);
    }

    /// <summary>The clip scaled so its loudest sample is <paramref name="peak"/> (a silent clip stays silent).</summary>
    public static AudioClip Normalize(string name, AudioClip clip, float peak)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float[] source = clip.Samples;
        float loudest = 0f;
        foreach (float s in source) loudest = Math.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0f ? peak / loudest : 0f;
        float[] samples = new float[source.Length];
        for (int i = 0; i < source.Length; i++) samples[i] = source[i] * gain;
        return new AudioClip(name, samples, clip.SampleRate);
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
