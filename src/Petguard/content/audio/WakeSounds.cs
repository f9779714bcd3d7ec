using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Audio;

/// <summary>Gives a template object a sound from the bank that plays whenever an entity wakes.</summary>
internal static class WakeSounds
{
    /// <summary>
    /// Adds an audio source with the bank's clip <paramref name="clip"/> and a wake sound to
    /// <paramref name="owner"/>. The sound follows <paramref name="soul"/>, or the owner's own entity
    /// when none is given; a short-lived entity may lend its wakes to an owner that stays on, so the
    /// sound is not cut off when the entity goes back to sleep.
    /// </summary>
    public static AudioSource Add(SceneObject owner, string clip, float pitchMin = 1f, float pitchMax = 1f, DynamicObject? soul = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        AudioSource source = owner.AddComponent(new AudioSource { clip = SoundBank.Shared[clip] });
        owner.AddComponent(new SoundOnWake { soul = soul, pitchMin = pitchMin, pitchMax = pitchMax });
        return source;
    }
}
