using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class ButtonTests
{
    [Theory]
    [InlineData(150f, 150f, true, 1)]   // up over the same button
    [InlineData(190f, 110f, true, 1)]   // moved but still over it
    [InlineData(700f, 150f, true, 0)]   // lifted over nothing
    [InlineData(1100f, 150f, true, 0)]  // lifted over another button
    [InlineData(150f, 150f, false, 0)]  // disabled
    public void A_click_is_a_down_and_an_up_over_the_same_interactable_button(float upX, float upY, bool interactable, int clicks)
    {
        var ui = new UiFixture();
        (Button button, List<string> log) = ui.Button("Play", 100, 100, 200, 100);
        (_, List<string> otherLog) = ui.Button("Other", 1000, 100, 200, 100);
        button.interactable = interactable;

        ui.Host.PointerDown(new(150, 150));
        ui.Host.Step();
        ui.Host.PointerUp(new(upX, upY));
        ui.Host.Step();

        Assert.Equal(clicks, log.Count);
        Assert.Empty(otherLog);
    }

    [Fact]
    public void A_disabled_button_still_shields_what_is_behind_it()
    {
        var ui = new UiFixture();
        PointerRecorder behind = ui.Recorder("Behind", 0, 0, 1920, 1080);
        (Button button, List<string> log) = ui.Button("Off", 100, 100, 200, 100);
        button.interactable = false;

        ui.Host.Click(new(150, 150));

        Assert.Empty(log);
        Assert.Empty(behind.Log);
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void The_button_shows_hover_and_press_and_forgets_the_press_when_hidden()
    {
        var ui = new UiFixture();
        (Button button, _) = ui.Button("Play", 100, 100, 200, 100);

        ui.Host.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        ui.Host.PointerDrag(new(150, 150), pointerId: 9); // only moves the hover
        ui.Host.Step();
        Assert.Equal(ButtonState.Highlighted, button.State);
        ui.Host.PointerDown(new(150, 150));
        ui.Host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.NotEqual(button.normalColor, button.targetImage!.DrawColor);

        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.Equal(ButtonState.Highlighted, button.State); // the mouse is still over it
        ui.Host.PointerUp(new(150, 150));
        ui.Host.Step();
        Assert.Equal(ButtonState.Highlighted, button.State);
    }
}
