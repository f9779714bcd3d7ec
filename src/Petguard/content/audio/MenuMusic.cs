using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// The menus' track: eight slow bars at 84 beats a minute over F, G, E minor and A minor, a warm
/// pad under a music-box arpeggio and a soft bass, unhurried so the screens feel homely.
/// </summary>
internal static class MenuMusic
{
    private const float Beat = 60f / 84f;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;
    public const float Length = Beat * BeatsPerBar * Bars;

    private static readonly int[][] Chords = [[65, 69, 72], [67, 71, 74], [64, 67, 71], [69, 72, 76]];
    private static readonly int[] Roots = [41, 43, 40, 45];
    // The arpeggio's steps through the chord, an octave up on the way back.
    private static readonly int[] Pattern = [0, 1, 2, 3, 2, 1, 0, 1];

    public static AudioClip Build(string name)
    {
        var kit = new MusicKit();
        float eighth = Beat / 2f;
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * BeatsPerBar * Beat;
            int[] chord = Chords[bar % Chords.Length];
            foreach (int note in chord) kit.Play(Waveform.Triangle, note - 12, start, BeatsPerBar * Beat + 0.6f, attack: 0.5f, decay: 1.8f, volume: 0.12f);
            kit.Play(Waveform.Sine, Roots[bar % Roots.Length], start, 2.4f, attack: 0.05f, decay: 0.9f, volume: 0.4f);
            kit.Play(Waveform.Sine, Roots[bar % Roots.Length] + 7, start + 2 * Beat, 1.4f, attack: 0.05f, decay: 0.6f, volume: 0.22f);
            for (int e = 0; e < Pattern.Length; e++)
            {
                int step = Pattern[e];
                int note = step < chord.Length ? chord[step] + 12 : chord[0] + 24;
                float at = start + e * eighth;
                // A bell-like pluck: a sine with a faint octave.
                kit.Play(Waveform.Sine, note, at, 0.9f, attack: 0.004f, decay: 0.28f, volume: 0.16f);
                kit.Play(Waveform.Triangle, note + 12, at, 0.4f, attack: 0.004f, decay: 0.08f, volume: 0.025f);
            }
        }
        return kit.Loop(name, Length);
    }
}
