using Petguard.Engine.Scene;

namespace Petguard.Engine.Audio;

/// <summary>
/// A silent device that keeps time: a voice plays for its clip's length divided by its pitch in
/// unscaled time (so sounds run on through the pause), and a looping voice plays until stopped.
/// A fixed set of voices; when all are busy, the oldest one-shot gives way.
/// </summary>
public sealed class HeadlessAudioDevice(GameClock clock) : IAudioDevice
{
    public const int Capacity = 64;

    /// <summary>Pitch is kept at least this high, so every one-shot ends.</summary>
    public const float MinPitch = 0.01f;

    private readonly Voice[] voices = new Voice[Capacity];

    /// <summary>The slot (0..Capacity-1) of a voice handle, for devices that play alongside this one.</summary>
    public static int SlotOf(int voice) => ((voice & 0xFF) - 1) is int s and >= 0 and < Capacity ? s : -1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float now = clock.UnscaledTime;
        int slot = FreeSlot(now);
        if (slot < 0) return 0;
        ref Voice v = ref voices[slot];
        v.generation = (v.generation + 1) & 0x7FFFFF;
        v.clip = clip;
        v.volume = volume;
        v.pitch = Math.Max(MinPitch, pitch);
        v.loop = loop;
        v.active = true;
        v.position = 0f;
        v.mark = now;
        v.startedAt = now;
        return (v.generation << 8) | (slot + 1);
    }

    public void Stop(int voice)
    {
        if (Find(voice) is int slot) voices[slot].active = false;
    }

    public bool IsPlaying(int voice) => Find(voice) is int slot && Playing(ref voices[slot], clock.UnscaledTime);

    public float GetTime(int voice)
    {
        if (Find(voice) is not int slot) return 0f;
        ref Voice v = ref voices[slot];
        if (!Playing(ref v, clock.UnscaledTime)) return 0f;
        float p = Position(ref v, clock.UnscaledTime);
        return v.loop ? p % v.clip!.Length : p;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is int slot) voices[slot].volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is not int slot) return;
        ref Voice v = ref voices[slot];
        Settle(ref v, clock.UnscaledTime);
        v.pitch = Math.Max(MinPitch, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is not int slot) return;
        ref Voice v = ref voices[slot];
        Settle(ref v, clock.UnscaledTime);
        // Looping stops wrapping at the current pass, so what is left is the rest of this pass.
        if (v.loop && !loop && v.clip!.Length > 0f) v.position %= v.clip.Length;
        v.loop = loop;
    }

    public float GetVolume(int voice) => Find(voice) is int slot ? voices[slot].volume : 0f;

    public float GetPitch(int voice) => Find(voice) is int slot ? voices[slot].pitch : 0f;

    private int? Find(int voice)
    {
        int slot = SlotOf(voice);
        if (slot < 0) return null;
        ref Voice v = ref voices[slot];
        return v.active && v.generation == (voice >>> 8) ? slot : null;
    }

    private int FreeSlot(float now)
    {
        int oldest = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            ref Voice v = ref voices[i];
            if (!Playing(ref v, now)) return i;
            if (!v.loop && (oldest < 0 || v.startedAt < voices[oldest].startedAt)) oldest = i;
        }
        return oldest;
    }

    private static bool Playing(ref Voice v, float now)
    {
        if (!v.active || v.clip is not { } clip || clip.Length <= 0f) return false;
        return v.loop || Position(ref v, now) < clip.Length;
    }

    private static float Position(ref Voice v, float now) => v.position + (now - v.mark) * v.pitch;

    private static void Settle(ref Voice v, float now)
    {
        v.position = Position(ref v, now);
        v.mark = now;
    }

    private struct Voice
    {
        public int generation;
        public AudioClip? clip;
        public float volume;
        public float pitch;
        public bool loop;
        public bool active;
        public float position;
        public float mark;
        public float startedAt;
    }
}
