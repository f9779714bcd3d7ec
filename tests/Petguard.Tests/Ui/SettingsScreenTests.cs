using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class SettingsScreenTests : UiSceneTest
{
    private readonly SettingsScreen screen;

    public SettingsScreenTests()
    {
        var obj = new SceneObject("Settings under test");
        obj.SetActive(false);
        screen = obj.AddComponent(new SettingsScreen
        {
            fpsDisplay = new Label(),
            soundsText = new Label(),
            sticksText = new Label(),
            postProcessingText = new Label { text = "authored" },
        });
        Host.Scene.Add(obj);
    }

    private void Show() => screen.SceneObject.SetActive(true);

    [Theory]
    [InlineData(30, "TARGET FPS: 60", "TARGET FPS: AUTO", "TARGET FPS: 30")]
    [InlineData(60, "TARGET FPS: AUTO", "TARGET FPS: 30", "TARGET FPS: 60")]
    [InlineData(45, "TARGET FPS: 30", "TARGET FPS: 60", "TARGET FPS: AUTO")]
    public void TheFrameRateCycles(int start, string first, string second, string third)
    {
        Host.Scene.Clock.TargetFrameRate = start;
        Show();
        var seen = new List<string>();
        for (int k = 0; k < 3; k++)
        {
            screen.ChangeFPS();
            seen.Add(screen.fpsDisplay!.text);
        }
        Assert.Equal([first, second, third], seen);
    }

    [Fact]
    public void SticksShowOnWhileEitherIsVisibleAndFlipEachByItself()
    {
        InputManager input = InputManager.i!;
        input.left!.useVisibleStick = true;
        input.right!.useVisibleStick = false;
        Show();
        Assert.Equal("JOYSTICKS: ON", screen.sticksText!.text);
        screen.ChangeJoySticks();
        Assert.Equal((false, true), (input.left.useVisibleStick, input.right.useVisibleStick));
        Assert.Equal("JOYSTICKS: ON", screen.sticksText.text);
        input.right.useVisibleStick = false;
        screen.ChangeJoySticks();
        screen.ChangeJoySticks();
        Assert.Equal("JOYSTICKS: OFF", screen.sticksText.text);
    }

    [Fact]
    public void PostProcessingTogglesTheVolumeAndKeepsItsTextWithoutOne()
    {
        PostProcessingManager post = PostProcessingManager.i!;
        SceneObject volume = post.generalVolume!.SceneObject;
        volume.SetActive(false);
        Show();
        screen.ChangePostProcessing();
        Assert.True(volume.ActiveSelf);
        Assert.Equal("POST PROCESSING: ON", screen.postProcessingText!.text);
        screen.ChangePostProcessing();
        Assert.False(volume.ActiveSelf);
        Assert.Equal("POST PROCESSING: OFF", screen.postProcessingText.text);

        // A scene without a general volume: the switch does nothing and the label stays.
        post.generalVolume = null;
        screen.postProcessingText.SetText("authored");
        screen.ChangePostProcessing();
        Assert.Equal("authored", screen.postProcessingText.text);
    }

    [Fact]
    public void AudioToggles()
    {
        SoundManager sound = SoundManager.i!;
        Show();
        Assert.Equal("AUDIO: ON", screen.soundsText!.text);
        screen.ChangeSound();
        Assert.Equal((false, "AUDIO: OFF"), (sound.soundActive, screen.soundsText.text));
        screen.ChangeSound();
        Assert.Equal((true, "AUDIO: ON"), (sound.soundActive, screen.soundsText.text));
    }

    [Fact]
    public void GoingBackReturnsAndSaves()
    {
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        Ui.SetWindow(UIWindowIDs.Settings);
        Host.Scene.Clock.TargetFrameRate = 45;
        Window(UIWindowIDs.Settings).GetComponent<SettingsScreen>()!.ChangeFPS();
        Window(UIWindowIDs.Settings).GetComponent<SettingsScreen>()!.GoBack();
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Assert.Equal(30, ReadSave(SavePath)!.targetFrameRate);
    }
}
