using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// The in-game track for quiet moments (the break, a wave's first enemies): eight bars at 100 beats
/// a minute over C, A minor, F and G, with a soft pad, a bass on the strong beats, a light shaker
/// and a gentle lead.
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
        var kit = new MusicKit();
        AudioClip[] shakers = new AudioClip[BeatsPerBar];
        for (int i = 0; i < shakers.Length; i++) shakers[i] = kit.Hat(i, volume: 0.05f);
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * BeatsPerBar * Beat;
            int chord = bar % Chords.Length;
            foreach (int note in Chords[chord]) kit.Play(Waveform.Triangle, note, start, 2.8f, attack: 0.25f, decay: 1.3f, volume: 0.16f);
            float root = SoundRecipes.Hz(Roots[chord]);
            kit.Add(kit.Note(Waveform.Triangle, root, 1.1f, attack: 0.01f, decay: 0.35f, volume: 0.45f), start);
            kit.Add(kit.Note(Waveform.Triangle, root, 0.9f, attack: 0.01f, decay: 0.3f, volume: 0.38f), start + 2 * Beat);
            kit.Add(kit.Note(Waveform.Triangle, root * 1.5f, 0.5f, attack: 0.01f, decay: 0.15f, volume: 0.25f), start + 3.5f * Beat);
            for (int beat = 0; beat < BeatsPerBar; beat++) kit.Add(shakers[beat], start + (beat + 0.5f) * Beat);
        }
        foreach ((int beat, int note, int held) in Lead)
        {
            float hz = SoundRecipes.Hz(note);
            float seconds = held * Beat + 0.3f;
            kit.Add(kit.Note(Waveform.Sine, hz, seconds, attack: 0.02f, decay: 0.3f * held + 0.1f, volume: 0.3f), beat * Beat);
            kit.Add(kit.Note(Waveform.Triangle, hz * 2f, seconds * 0.6f, attack: 0.02f, decay: 0.12f, volume: 0.04f), beat * Beat);
        }
        return kit.Loop(name, Length);
    }
}
