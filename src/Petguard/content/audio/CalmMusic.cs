using System.Runtime.InteropServices;
using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// The background track: eight bars at 100 beats a minute over C, A minor, F and G, twice round,
/// with a soft pad, a bass on the strong beats, a light shaker and a gentle lead. Notes that ring
/// past the end carry on at the beginning, so the loop has no seam.
/// </summary>
internal static class CalmMusic
{
    private const float Beat = 0.6f;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;
    public const float Length = Beat * BeatsPerBar * Bars;

    // Each bar's chord, lowest note first, and its bass root.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] Roots = [48, 45, 41, 43];

    // The lead: (beat, note, beats held).
    private static readonly (int beat, int note, int held)[] Lead =
    [
        (0, 76, 2), (2, 79, 1), (3, 76, 1),
        (4, 72, 2), (6, 69, 2),
        (8, 69, 1), (9, 72, 1), (10, 74, 2),
        (12, 74, 1), (13, 67, 1), (14, 74, 2),
        (16, 79, 2), (18, 76, 1), (19, 74, 1),
        (20, 72, 1), (21, 76, 1), (22, 69, 2),
        (24, 72, 1), (25, 69, 1), (26, 67, 2),
        (28, 74, 2), (30, 71, 2),
    ];

    public static AudioClip Build(string name)
    {
        var parts = new List<(AudioClip clip, float offset)>(160);
        // The same note held as long sounds the same every time: make it once.
        var made = new Dictionary<(Waveform, float, float, float, float, float), AudioClip>();
        AudioClip Note(Waveform wave, float hz, float seconds, float attack, float decay, float volume)
        {
            if (!made.TryGetValue((wave, hz, seconds, attack, decay, volume), out AudioClip? clip))
            {
                clip = AudioSynth.Tone("note", wave, hz, seconds, attack, decay, volume);
                made.Add((wave, hz, seconds, attack, decay, volume), clip);
            }
            return clip;
        }

        AudioClip[] shakers = new AudioClip[BeatsPerBar];
        for (int i = 0; i < shakers.Length; i++) shakers[i] = Shaker(i);
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * BeatsPerBar * Beat;
            int chord = bar % Chords.Length;
            foreach (int note in Chords[chord])
                parts.Add((Note(Waveform.Triangle, SoundRecipes.Hz(note), 2.8f, attack: 0.25f, decay: 1.3f, volume: 0.16f), start));
            float root = SoundRecipes.Hz(Roots[chord]);
            parts.Add((Note(Waveform.Triangle, root, 1.1f, attack: 0.01f, decay: 0.35f, volume: 0.45f), start));
            parts.Add((Note(Waveform.Triangle, root, 0.9f, attack: 0.01f, decay: 0.3f, volume: 0.38f), start + 2 * Beat));
            parts.Add((Note(Waveform.Triangle, root * 1.5f, 0.5f, attack: 0.01f, decay: 0.15f, volume: 0.25f), start + 3.5f * Beat));
            for (int beat = 0; beat < BeatsPerBar; beat++)
                parts.Add((shakers[beat], start + (beat + 0.5f) * Beat));
        }
        foreach ((int beat, int note, int held) in Lead)
        {
            float hz = SoundRecipes.Hz(note);
            float seconds = held * Beat + 0.3f;
            parts.Add((Note(Waveform.Sine, hz, seconds, attack: 0.02f, decay: 0.3f * held + 0.1f, volume: 0.3f), beat * Beat));
            parts.Add((Note(Waveform.Triangle, hz * 2f, seconds * 0.6f, attack: 0.02f, decay: 0.12f, volume: 0.04f), beat * Beat));
        }
        AudioClip mix = AudioSynth.MixLoop(name, Length, CollectionsMarshal.AsSpan(parts));
        return AudioSynth.Normalize(name, mix, SoundRecipes.Peak);
    }

    private static AudioClip Shaker(int seed)
        => AudioSynth.HighPass("shaker", AudioSynth.Noise("shaker", 0.06f, hz: 22050f, attack: 0.003f, decay: 0.015f, volume: 0.05f, seed: seed + 100), 6000f);
}
