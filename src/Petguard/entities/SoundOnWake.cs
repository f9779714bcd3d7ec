using Petguard.Core;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Entities;

/// <summary>
/// Plays its sound on every wake, at a random pitch and the player's effects volume, unless it is
/// still playing or sound is off.
/// </summary>
public sealed class SoundOnWake : Component
{
    public DynamicObject? soul;
    internal float pitchMin = 1f;
    internal float pitchMax = 1f;
    private AudioSource? source;
    private float authoredVolume = 1f;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        source = GetComponent<AudioSource>();
        if (source != null) authoredVolume = source.volume;
        if (soul != null) soul.OnWake += Play;
    }

    /// <summary>Without a sound manager, sound counts as on, as it is on a first launch.</summary>
    private static bool SoundActive => SoundManager.i?.soundActive ?? true;

    private void Play()
    {
        if (source == null || source.IsPlaying || !SoundActive) return;
        source.pitch = Random.Range(pitchMin, pitchMax);
        source.volume = authoredVolume * FeelSettings.EffectsVolume;
        source.Play();
    }
}
