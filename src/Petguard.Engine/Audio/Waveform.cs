namespace Petguard.Engine.Audio;

/// <summary>The oscillator shapes of <see cref="AudioSynth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>White noise; the frequency sets how often a new random value is held.</summary>
    Noise,
}
