using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// The in-game track for the thick of a wave: eight bars at 132 beats a minute in A minor (A minor,
/// F, C, G, then A minor, F, G, E), driven by a kick on every beat, a snare on two and four, hats
/// on the off-beats, an eighth-note bass and a short minor riff answered an octave up.
/// </summary>
internal static class BattleMusic
{
    private const float Beat = 60f / 132f;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;
    public const float Length = Beat * BeatsPerBar * Bars;

    private static readonly int[] Roots = [45, 41, 48, 43, 45, 41, 43, 40];
    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62], [57, 60, 64], [57, 60, 65], [55, 59, 62], [56, 59, 64]];

    // The riff over two bars: (eighth, note, eighths held).
    private static readonly (int eighth, int note, int held)[] Riff =
    [
        (0, 69, 2), (2, 72, 1), (3, 71, 1), (4, 69, 2), (6, 64, 2),
        (8, 65, 2), (10, 69, 1), (11, 67, 1), (12, 65, 2), (14, 64, 2),
    ];

    public static AudioClip Build(string name)
    {
        var kit = new MusicKit();
        float eighth = Beat / 2f;
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * BeatsPerBar * Beat;
            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                float at = start + beat * Beat;
                kit.Add(kit.Kick(), at);
                if (beat % 2 == 1) kit.Add(kit.Snare(), at);
                kit.Add(kit.Hat(beat), at + eighth);
            }
            // The bass pumps in eighths, the last one of the bar a fifth up to lean into the next.
            for (int e = 0; e < BeatsPerBar * 2; e++)
            {
                int note = e == 7 ? Roots[bar] + 7 : Roots[bar];
                kit.Play(Waveform.Saw, note, start + e * eighth, eighth * 0.9f, attack: 0.004f, decay: 0.09f, volume: 0.22f);
                kit.Play(Waveform.Sine, note - 12, start + e * eighth, eighth * 0.9f, attack: 0.004f, decay: 0.12f, volume: 0.3f);
            }
            // Stabs of the chord on the off-beats of two and four.
            foreach (int note in Chords[bar])
            {
                kit.Play(Waveform.Square, note, start + 1.5f * Beat, 0.18f, attack: 0.004f, decay: 0.06f, volume: 0.05f);
                kit.Play(Waveform.Square, note, start + 3.5f * Beat, 0.18f, attack: 0.004f, decay: 0.06f, volume: 0.05f);
            }
        }
        // The riff in bars 1-2 and 5-6, answered an octave up in bars 3-4 and 7-8.
        for (int phrase = 0; phrase < 4; phrase++)
        {
            float start = phrase * 2 * BeatsPerBar * Beat;
            int octave = phrase % 2 == 1 ? 12 : 0;
            foreach ((int e, int note, int held) in Riff)
            {
                float at = start + e * eighth;
                kit.Play(Waveform.Saw, note + octave, at, held * eighth + 0.05f, attack: 0.01f, decay: 0.12f * held, volume: 0.09f);
                kit.Play(Waveform.Triangle, note + octave, at, held * eighth + 0.05f, attack: 0.01f, decay: 0.15f * held, volume: 0.18f);
            }
        }
        return kit.Loop(name, Length);
    }
}
