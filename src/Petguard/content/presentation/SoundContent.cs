using Petguard.Content.Audio;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Content.Presentation;

/// <summary>
/// The sound manager with the calm background track: it loops from the start, silent, and the
/// manager raises it for a game.
/// </summary>
internal static class SoundContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(SoundManager));
        var music = new SceneObject("BackgroundMusic");
        obj.AddChild(music);
        AudioSource source = music.AddComponent(new AudioSource
        {
            clip = SoundBank.Shared[SoundBank.Music],
            loop = true,
            volume = 0f,
            playOnWake = true,
        });
        obj.AddComponent(new SoundManager { bgMusic = source });
        ctx.Scene.Add(obj);
    }
}
