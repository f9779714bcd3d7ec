using System.Runtime.InteropServices;
using Petguard.Engine.Audio;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>
/// Plays the scene's sounds through the machine's audio device. Time and voices are kept by a
/// silent device alongside, so a sound ends here exactly when it ends in a headless run. One-shots
/// play through a few aliases of one sound per clip (so a clip may overlap itself); looping voices
/// (the music) stream from the clip.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioDevice, IDisposable
{
    private const int AliasesPerClip = 4;

    private readonly HeadlessAudioDevice timing;
    private readonly Dictionary<AudioClip, ClipSounds> cache = [];
    private readonly int[] slotVoice = new int[HeadlessAudioDevice.Capacity];
    private readonly Sound[] slotSound = new Sound[HeadlessAudioDevice.Capacity];
    private readonly ClipSounds?[] slotMusic = new ClipSounds?[HeadlessAudioDevice.Capacity];

    private DesktopAudio(GameClock clock) => timing = new HeadlessAudioDevice(clock);

    /// <summary>
    /// Opens the audio device and gives it to the scene; null, leaving the scene on its silent
    /// device, where the machine has none (a display server without sound, CI).
    /// </summary>
    public static DesktopAudio? TryOpen(Scene scene)
    {
        // A Linux machine without sound cards (a server, a virtual display) would only fill the
        // terminal with the sound library's complaints; play silently without asking it.
        if (OperatingSystem.IsLinux() && !HasSoundCards())
        {
            DebugLog.Write("audio: no sound card; playing silently");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            DebugLog.Write("audio: no audio device; playing silently");
            return null;
        }
        var audio = new DesktopAudio(scene.Clock);
        scene.Audio = audio;
        return audio;
    }

    private static bool HasSoundCards()
    {
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
            // A sound server reached through a socket counts too.
            string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
                || (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = timing.Play(clip, volume, pitch, loop);
        int slot = HeadlessAudioDevice.SlotOf(voice);
        if (slot < 0) return voice;
        Silence(slot);
        slotVoice[slot] = voice;
        if (clip.Samples.Length == 0) return voice;
        ClipSounds sounds = SoundsOf(clip);
        float p = Math.Max(HeadlessAudioDevice.MinPitch, pitch);
        if (loop)
        {
            Music music = sounds.Music();
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, p);
            Raylib.PlayMusicStream(music);
            slotMusic[slot] = sounds;
        }
        else
        {
            Sound sound = sounds.NextAlias();
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, p);
            Raylib.PlaySound(sound);
            slotSound[slot] = sound;
        }
        return voice;
    }

    public void Stop(int voice)
    {
        timing.Stop(voice);
        if (SlotOwnedBy(voice) is int slot) Silence(slot);
    }

    public bool IsPlaying(int voice) => timing.IsPlaying(voice);

    public float GetTime(int voice) => timing.GetTime(voice);

    public void SetVolume(int voice, float volume)
    {
        timing.SetVolume(voice, volume);
        if (SlotOwnedBy(voice) is not int slot) return;
        if (slotMusic[slot] is { } m) Raylib.SetMusicVolume(m.Music(), volume);
        else if (slotSound[slot].FrameCount > 0) Raylib.SetSoundVolume(slotSound[slot], volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        timing.SetPitch(voice, pitch);
        if (SlotOwnedBy(voice) is not int slot) return;
        float p = Math.Max(HeadlessAudioDevice.MinPitch, pitch);
        if (slotMusic[slot] is { } m) Raylib.SetMusicPitch(m.Music(), p);
        else if (slotSound[slot].FrameCount > 0) Raylib.SetSoundPitch(slotSound[slot], p);
    }

    /// <summary>Kept in time; a sound already playing keeps the way it was started.</summary>
    public void SetLoop(int voice, bool loop) => timing.SetLoop(voice, loop);

    /// <summary>Once a frame: feeds the music streams and silences voices whose time is up.</summary>
    public void Update()
    {
        for (int slot = 0; slot < slotVoice.Length; slot++)
        {
            if (slotVoice[slot] == 0) continue;
            if (!timing.IsPlaying(slotVoice[slot])) Silence(slot);
            else if (slotMusic[slot] is { } m) Raylib.UpdateMusicStream(m.Music());
        }
    }

    public void Dispose()
    {
        for (int slot = 0; slot < slotVoice.Length; slot++) Silence(slot);
        foreach (ClipSounds s in cache.Values) s.Dispose();
        cache.Clear();
        Raylib.CloseAudioDevice();
    }

    private int? SlotOwnedBy(int voice)
    {
        int slot = HeadlessAudioDevice.SlotOf(voice);
        return slot >= 0 && slotVoice[slot] == voice ? slot : null;
    }

    private void Silence(int slot)
    {
        if (slotMusic[slot] is { } m) Raylib.StopMusicStream(m.Music());
        else if (slotSound[slot].FrameCount > 0) Raylib.StopSound(slotSound[slot]);
        slotMusic[slot] = null;
        slotSound[slot] = default;
        slotVoice[slot] = 0;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!cache.TryGetValue(clip, out ClipSounds? sounds))
        {
            sounds = new ClipSounds(clip);
            cache[clip] = sounds;
        }
        return sounds;
    }

    /// <summary>What one clip became on the device, built on its first play.</summary>
    private sealed class ClipSounds(AudioClip clip) : IDisposable
    {
        private readonly byte[] wav = WavBytes(clip);
        private Sound sound;
        private Sound[]? aliases;
        private int next;
        private Music music;
        private byte* musicData;

        public Sound NextAlias()
        {
            if (aliases == null)
            {
                Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
                sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                aliases = new Sound[AliasesPerClip];
                for (int i = 0; i < aliases.Length; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
            }
            next = (next + 1) % aliases.Length;
            return aliases[next];
        }

        public Music Music()
        {
            if (musicData == null)
            {
                // The stream reads from this memory while it plays, so it lives outside the managed heap.
                musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
                wav.CopyTo(new Span<byte>(musicData, wav.Length));
                byte* type = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, musicData, wav.Length);
                music.Looping = true;
            }
            return music;
        }

        public void Dispose()
        {
            if (aliases != null)
            {
                foreach (Sound a in aliases) Raylib.UnloadSoundAlias(a);
                Raylib.UnloadSound(sound);
                aliases = null;
            }
            if (musicData != null)
            {
                Raylib.UnloadMusicStream(music);
                NativeMemory.Free(musicData);
                musicData = null;
            }
        }

        /// <summary>The clip as a 16-bit mono PCM WAV file in memory.</summary>
        private static byte[] WavBytes(AudioClip clip)
        {
            float[] samples = clip.Samples;
            int dataBytes = samples.Length * 2;
            byte[] bytes = new byte[44 + dataBytes];
            var w = new BinaryWriter(new MemoryStream(bytes));
            w.Write("RIFF"u8);
            w.Write(36 + dataBytes);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(clip.SampleRate);
            w.Write(clip.SampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (float s in samples) w.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
            return bytes;
        }
    }
}
