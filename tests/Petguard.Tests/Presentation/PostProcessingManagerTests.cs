using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Presentation;

[Collection(SingletonCollection.Name)]
public sealed class PostProcessingManagerTests : GameSceneTest
{
    private static PostProcessingManager Post => PostProcessingManager.i!;
    private IReadOnlyList<PostProcessVolume> Drawn => Scene.Rendering.PostProcessVolumes;

    private static SettingsScreen Settings => UIManager.i!.windows[UIWindowIDs.Settings].window!.GetComponent<SettingsScreen>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGeneralVolumeFollowsTheSavedSettingAndTheDistortionStartsOff(bool saved)
    {
        Start(new SaveState { showedTutorial = true, postProcessing = saved });
        Assert.Equal(saved, Post.generalVolume!.SceneObject.ActiveSelf);
        Assert.Equal(saved, Drawn.Contains(Post.generalVolume));
        Assert.False(Post.distortionVolume!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Post.distortionVolume, Drawn);
    }

    [Fact]
    public void TheSettingsScreenTogglesTheGeneralVolumeAndTheSaveKeepsIt()
    {
        Start();
        Settings.ChangePostProcessing();
        Assert.True(Post.generalVolume!.SceneObject.ActiveSelf);
        Assert.Contains(Post.generalVolume, Drawn);
        Assert.Equal("POST PROCESSING: ON", Settings.postProcessingText!.text);
        Game.SaveGame();
        Assert.True(ReadSave(SavePath)!.postProcessing);

        Settings.ChangePostProcessing();
        Assert.Empty(Drawn);
        Game.SaveGame();
        Assert.False(ReadSave(SavePath)!.postProcessing);
    }

    [Fact]
    public void TheDistortionStrengthIsSetOnlyWhereThereIsALensDistortion()
    {
        Start();
        Post.SetDistortionVolumeActive(true);
        Post.SetDistortionValue(0.4f);
        Assert.Equal(0.4f, Post.distortionVolume!.lensDistortionIntensity);
        Assert.Contains(Post.distortionVolume, Drawn);

        Post.distortionVolume.lensDistortionOverride = false;
        Post.SetDistortionValue(0.9f);
        Assert.Equal(0.4f, Post.distortionVolume.lensDistortionIntensity);

        Post.distortionVolume = null;
        Post.SetDistortionValue(0.9f);
        Post.SetDistortionVolumeActive(false);
    }
}
