using Petguard.Content.Audio;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Content.Presentation;

/// <summary>
/// The sound manager with its three tracks — each loops from the start, silent, and the manager
/// raises the one whose turn it is — and its voice for the stings.
/// </summary>
internal static class SoundContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(SoundManager));
        obj.AddComponent(new SoundManager
        {
            bgMusic = Track(obj, "BackgroundMusic", SoundBank.Music),
            battleMusic = Track(obj, "BattleMusic", SoundBank.BattleMusic),
            menuMusic = Track(obj, "MenuMusic", SoundBank.MenuMusic),
            stings = obj.AddChild("Stings").AddComponent(new AudioSource()),
            loseSting = SoundBank.Shared[SoundBank.LoseSting],
        });
        ctx.Scene.Add(obj);
    }

    private static AudioSource Track(SceneObject owner, string name, string clip)
    {
        SceneObject music = owner.AddChild(name);
        return music.AddComponent(new AudioSource
        {
            clip = SoundBank.Shared[clip],
            loop = true,
            volume = 0f,
            playOnWake = true,
        });
    }
}
