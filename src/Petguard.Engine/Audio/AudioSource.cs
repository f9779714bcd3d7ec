using Petguard.Engine.Scene;

namespace Petguard.Engine.Audio;

/// <summary>
/// Plays a clip through the scene's audio device. Volume and pitch may be changed while it plays;
/// deactivating the object stops it; with <see cref="playOnWake"/> it starts every time the object
/// becomes active.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool playOnWake;

    private IAudioDevice? device;
    private int voice;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool loopValue;

    // Only a playing source has anything to look after late in the frame.
    public AudioSource() => SetIdle(StepPhases.LateFrame, true);

    // Named like the authored fields beside them; setting one reaches a playing sound at once.
#pragma warning disable IDE1006
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Max(0f, value);
            if (voice != 0) device?.SetVolume(voice, volumeValue);
        }
    }

    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            if (voice != 0) device?.SetPitch(voice, value);
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (voice != 0) device?.SetLoop(voice, value);
        }
    }
#pragma warning restore IDE1006

    public bool IsPlaying => device != null && voice != 0 && device.IsPlaying(voice);

    /// <summary>Seconds into the clip; 0 when not playing.</summary>
    public float Time => device != null && voice != 0 ? device.GetTime(voice) : 0f;

    /// <summary>Starts the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        Stop();
        if (clip == null || !IsActive) return;
        device = Scene.Audio;
        voice = device.Play(clip, volumeValue, pitchValue, loopValue);
        SetIdle(StepPhases.LateFrame, voice == 0);
    }

    public void Stop()
    {
        if (device != null && voice != 0) device.Stop(voice);
        device = null;
        voice = 0;
        SetIdle(StepPhases.LateFrame, true);
    }

    protected internal override void OnEnable()
    {
        if (playOnWake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnLateFrame()
    {
        if (device == null || voice == 0) return;
        if (!ReferenceEquals(device, Scene.Audio))
        {
            // The host switched devices (a window opened its sound after the scene was built):
            // carry a sound that is still going over to the new one.
            if (device.IsPlaying(voice)) Play();
            else Stop();
        }
    }
}
