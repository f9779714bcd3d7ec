using Petguard.Combat;
using Petguard.Content;
using Petguard.Content.Audio;
using Petguard.Content.Effects;
using Petguard.Core;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Entities;

namespace Petguard.Tests.Audio;

[Collection(SingletonCollection.Name)]
public sealed class WakeSoundTests : EntityScene
{
    public static TheoryData<string> SoundingTemplates()
    {
        var data = new TheoryData<string>();
        foreach (Template t in EffectTemplates.All) data.Add(t.Name);
        foreach (string name in (string[])[WeaponTemplates.Sword, WeaponTemplates.Gun, WeaponTemplates.Wand, WeaponTemplates.BiteBasic, WeaponTemplates.BiteMid, WeaponTemplates.BiteFast, WeaponTemplates.Grenade])
            data.Add(name);
        return data;
    }

    private static Template Find(string name)
    {
        var templates = new TemplateRegistry();
        foreach (Template t in EffectTemplates.All) templates.Register(t);
        WeaponTemplates.Register(templates);
        Assert.True(templates.TryGet(name, out Template template));
        return template;
    }

    [Theory]
    [MemberData(nameof(SoundingTemplates))]
    public void EveryEffectAndWeaponCarriesAWakeSoundWithItsClip(string name)
    {
        SceneObject root = Find(name).Build();
        AudioSource source = Assert.IsType<AudioSource>(root.GetComponent<AudioSource>());
        Assert.NotNull(source.clip);
        Assert.Same(SoundBank.Shared[source.clip.Name], source.clip);
        Assert.NotNull(root.GetComponent<SoundOnWake>());
    }

    [Fact]
    public void AWakePlaysAtNormalPitchAndASecondWakeDoesNotRestartIt()
    {
        DynamicObject soul = AddEntity(parts: [new AudioSource { clip = SoundBank.Shared[SoundBank.ShopAppear] }, new SoundOnWake()]);
        AudioSource source = soul.GetComponent<AudioSource>()!;
        soul.Wake();
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.pitch);
        Host.StepSeconds(0.3f);
        float before = source.Time;
        soul.Wake();
        Assert.True(source.Time >= before);
    }

    [Fact]
    public void WithSoundSwitchedOffAWakeStaysSilent()
    {
        var sound = new SceneObject("Sound");
        sound.AddComponent(new SoundManager());
        Scene.Add(sound);
        SoundManager.i!.SetSound(false);
        DynamicObject soul = AddEntity(parts: [new AudioSource { clip = SoundBank.Shared[SoundBank.HitPuff] }, new SoundOnWake()]);
        soul.Wake();
        Assert.False(soul.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void AGunShotSoundsOnAfterItsShortLivedShotIsPutAway()
    {
        Game.StartGame();
        SceneObject gun = Scene.Instantiate(Find(WeaponTemplates.Gun));
        DynamicObject shot = gun.GetComponentInChildren<Projectile>()!.fireEffect!;
        AudioSource source = gun.GetComponent<AudioSource>()!;
        shot.Wake();
        Assert.True(source.IsPlaying);
        Assert.InRange(source.pitch, 0.96f, 1.08f);
        shot.Die();
        Host.Step();
        Assert.True(source.IsPlaying);
    }
}
