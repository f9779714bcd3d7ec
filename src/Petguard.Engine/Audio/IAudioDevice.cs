namespace Petguard.Engine.Audio;

/// <summary>
/// What audio sources play through. A voice is a positive handle for one playing clip; 0 means
/// nothing could be played. Handles of finished or stopped voices are simply no longer playing.
/// </summary>
public interface IAudioDevice
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip (looping voices wrap).</summary>
    float GetTime(int voice);

    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
}
