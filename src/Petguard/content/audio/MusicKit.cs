using System.Runtime.InteropServices;
using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// What the game's music tracks are written with: notes (each distinct one made once), a few drum
/// sounds, and a loop they are laid on so the track's end runs into its beginning without a seam.
/// </summary>
internal sealed class MusicKit
{
    private readonly Dictionary<(Waveform, float, float, float, float, float), AudioClip> made = new();
    private readonly List<(AudioClip clip, float offset)> parts = new(512);
    private readonly Dictionary<int, AudioClip> drums = new();

    /// <summary>A note; the same note held as long sounds the same every time, so it is made once.</summary>
    public AudioClip Note(Waveform wave, float hz, float seconds, float attack, float decay, float volume)
    {
        if (!made.TryGetValue((wave, hz, seconds, attack, decay, volume), out AudioClip? clip))
        {
            clip = AudioSynth.Tone("note", wave, hz, seconds, attack, decay, volume);
            made.Add((wave, hz, seconds, attack, decay, volume), clip);
        }
        return clip;
    }

    public void Add(AudioClip clip, float at) => parts.Add((clip, at));

    /// <summary>Plays a note at <paramref name="at"/> seconds into the loop.</summary>
    public void Play(Waveform wave, int note, float at, float seconds, float attack, float decay, float volume)
        => Add(Note(wave, SoundRecipes.Hz(note), seconds, attack, decay, volume), at);

    /// <summary>A low thump whose pitch falls away.</summary>
    public AudioClip Kick(float volume = 0.9f) => Drum(1, () =>
        AudioSynth.Sweep("kick", Waveform.Sine, 130f, 42f, 0.28f, attack: 0.002f, decay: 0.09f, volume: volume));

    /// <summary>A noisy crack over a short tone.</summary>
    public AudioClip Snare(float volume = 0.5f) => Drum(2, () => AudioSynth.Mix("snare",
        (AudioSynth.HighPass("snare", AudioSynth.Noise("snare", 0.2f, hz: 22050f, attack: 0.002f, decay: 0.05f, volume: volume, seed: 41), 1400f), 0f),
        (AudioSynth.Tone("snare", Waveform.Triangle, 185f, 0.12f, attack: 0.002f, decay: 0.03f, volume: volume * 0.6f), 0f)));

    /// <summary>A closed hat; a few seeds so a run of them is not one sound repeated.</summary>
    public AudioClip Hat(int seed, float volume = 0.08f) => Drum(100 + seed, () =>
        AudioSynth.HighPass("hat", AudioSynth.Noise("hat", 0.06f, hz: 22050f, attack: 0.002f, decay: 0.014f, volume: volume, seed: 100 + seed), 6500f));

    private AudioClip Drum(int key, Func<AudioClip> make)
    {
        if (!drums.TryGetValue(key, out AudioClip? clip))
        {
            clip = make();
            drums.Add(key, clip);
        }
        return clip;
    }

    /// <summary>Everything laid on a loop of <paramref name="length"/> seconds, brought to the common peak.</summary>
    public AudioClip Loop(string name, float length)
    {
        AudioClip mix = AudioSynth.MixLoop(name, length, CollectionsMarshal.AsSpan(parts));
        return AudioSynth.Normalize(name, mix, SoundRecipes.Peak);
    }
}
