using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Presentation;

[Collection(SingletonCollection.Name)]
public sealed class SoundManagerTests : GameSceneTest
{
    private static SoundManager Sound => SoundManager.i!;
    private static float Music => Sound.bgMusic!.volume;

    private void StartWithSound(bool on) => Start(new SaveState { showedTutorial = true, soundActive = on });

    private static SettingsScreen Settings => UIManager.i!.windows[UIWindowIDs.Settings].window!.GetComponent<SettingsScreen>()!;

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void TheMusicIsHeardOnlyDuringAGameWithSoundOn(bool soundOn, float inGame)
    {
        StartWithSound(soundOn);
        Assert.Equal(soundOn, Sound.soundActive);
        Assert.True(Sound.bgMusic!.IsPlaying);
        Assert.Equal(0f, Music);

        Game.StartGame();
        Host.StepFrames(3);
        Assert.Equal(inGame, Music);

        // The pause freezes play, not the music.
        Game.PauseGame();
        Host.StepFrames(3);
        Assert.Equal(inGame, Music);
        Game.UnpauseGame();

        Game.EndGame();
        Assert.Equal(0f, Music);
        Assert.True(Sound.bgMusic.IsPlaying);
    }

    [Fact]
    public void TheSettingsScreenSwitchesTheMusicAtOnceInAGameAndOnlyAtTheNextGameInAMenu()
    {
        StartWithSound(false);
        Game.StartGame();
        Settings.ChangeSound();
        Assert.True(Sound.soundActive);
        Assert.Equal(0.5f, Music);
        Assert.Equal("AUDIO: ON", Settings.soundsText!.text);

        Game.EndGame();
        Settings.ChangeSound();
        Settings.ChangeSound();
        Assert.True(Sound.soundActive);
        Assert.Equal(0f, Music);

        Settings.ChangeSound();
        Assert.Equal("AUDIO: OFF", Settings.soundsText.text);
        Game.StartGame();
        Assert.Equal(0f, Music);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchIsGatheredIntoTheSave(bool soundOn)
    {
        StartWithSound(!soundOn);
        Settings.ChangeSound();
        Game.SaveGame();
        Assert.Equal(soundOn, ReadSave(SavePath)!.soundActive);
    }

    [Fact]
    public void WithoutMusicTheSwitchStillWorks()
    {
        StartWithSound(true);
        Sound.bgMusic = null;
        Game.StartGame();
        Sound.SetSound(false);
        Sound.UnmuteBackGroundMusic();
        Assert.False(Sound.soundActive);
    }
}
