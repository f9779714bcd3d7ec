using Petguard.Engine.Audio;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at a rate that makes whole frames line up with the clip.
    private static readonly AudioClip OneSecond = new("beep", new float[100], 100);

    private static (HeadlessHost host, AudioSource source) Make(bool loop = false, float pitch = 1f, bool playOnWake = false)
    {
        var scene = new Scene.Scene(seed: 1);
        var obj = new SceneObject("Speaker");
        AudioSource source = obj.AddComponent(new AudioSource { clip = OneSecond, loop = loop, pitch = pitch, playOnWake = playOnWake });
        scene.Add(obj);
        return (new HeadlessHost(scene, 0.1f), source);
    }

    [Theory]
    [InlineData(1f, false, 0.9f, true)]
    [InlineData(1f, false, 1.1f, false)]
    [InlineData(2f, false, 0.4f, true)]
    [InlineData(2f, false, 0.6f, false)]
    [InlineData(0.5f, false, 1.9f, true)]
    [InlineData(0.5f, false, 2.1f, false)]
    [InlineData(1f, true, 5.05f, true)]
    public void PlaysForItsLengthOverPitchOrOnWhenLooping(float pitch, bool loop, float seconds, bool playing)
    {
        (HeadlessHost host, AudioSource source) = Make(loop, pitch);
        source.Play();
        host.StepSeconds(seconds);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void KeepsTimeThroughThePause()
    {
        (HeadlessHost host, AudioSource source) = Make();
        source.Play();
        host.Scene.Clock.TimeScale = 0f;
        host.StepSeconds(0.5f);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        host.StepSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopTimeWrapsAndStopEndsIt()
    {
        (HeadlessHost host, AudioSource source) = Make(loop: true);
        source.Play();
        host.StepSeconds(2.3f);
        Assert.InRange(source.Time, 0.25f, 0.35f);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PitchChangedMidwayCountsFromThen()
    {
        (HeadlessHost host, AudioSource source) = Make();
        source.Play();
        host.StepSeconds(0.5f);
        source.pitch = 0.5f;
        host.StepSeconds(0.9f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnWakeStartsOnEveryActivationAndDeactivationStops()
    {
        (HeadlessHost host, AudioSource source) = Make(playOnWake: true);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        host.StepSeconds(2f);
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ASwitchedDeviceTakesOverASoundStillPlaying()
    {
        (HeadlessHost host, AudioSource source) = Make(loop: true, playOnWake: true);
        var newDevice = new HeadlessAudioDevice(host.Scene.Clock);
        host.Scene.Audio = newDevice;
        host.Step();
        Assert.True(source.IsPlaying);
        source.volume = 0.5f;
        host.Step();
        Assert.Equal(0.5f, newDevice.GetVolume(1 << 8 | 1));
    }

    [Fact]
    public void SynthesizedClipHasItsLengthAndStaysInRange()
    {
        AudioClip clip = AudioSynth.Mix("boom",
            (AudioSynth.Noise("crack", 0.3f, decay: 0.08f), 0f),
            (AudioSynth.Sweep("thump", Waveform.Sine, 120f, 40f, 0.5f, decay: 0.2f), 0.05f));
        Assert.Equal(0.55f, clip.Length, 0.01f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.2f);
    }
}
