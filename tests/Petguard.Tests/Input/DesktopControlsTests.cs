using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Hosting;
using Petguard.Engine.Input;
using Petguard.Input;
using Petguard.Tests.Core;

namespace Petguard.Tests.Input;

/// <summary>The keyboard-and-mouse scheme speaks through the regions' own signals.</summary>
[Collection(SingletonCollection.Name)]
public sealed class DesktopControlsTests : CoreSceneTest
{
    [Fact]
    public void WasdSetsTheMovementStickAtOnce()
    {
        HeadlessHost host = StartScene();
        TouchInputRegion left = InputManager.i!.left!;
        var log = new List<string>();
        TouchGestureTests.Listen(left, log);

        host.KeyDown(Key.W);
        host.Step();
        Assert.Equal("Press BeginStick:0.000 StickUpdate:1.000", string.Join(' ', log));
        // Up the screen reads +y, which the player walks as +z, away from the camera.
        Assert.Equal(new Vector2(0, 1), left.stick);

        host.KeyDown(Key.D);
        host.StepFrames(20);
        Assert.True(Vector2.Distance(new Vector2(1, 1) / MathF.Sqrt(2), left.GetAxis()) < 1e-5f);
        Assert.True(left.IsStickActive);

        log.Clear();
        host.KeyUp(Key.W);
        host.KeyUp(Key.D);
        host.Step();
        Assert.Equal("EndStick Release", string.Join(' ', log));
        Assert.Equal(Vector2.Zero, left.stick);
    }

    /// <summary>Without a player the aim starts at the screen's centre (960, 540).</summary>
    public static TheoryData<string, string> MouseAndKeys => new()
    {
        { "click", "Press BeginStick StickUpdate EndStick Release" },
        { "hold", "Press BeginStick StickUpdate EndStick Release" },
        { "right click", "Press Swipe:540,240 Release" },
        { "R", "Press QuickRelease Release" },
    };

    [Theory]
    [MemberData(nameof(MouseAndKeys))]
    public void MouseAimsFromThePlayerAndRReloads(string action, string expected)
    {
        HeadlessHost host = StartScene();
        InputManager.i!.GetComponent<DesktopControls>()!.playerTarget = null;
        // The regions lie under the windows; in play only the HUD's widgets stand over them.
        Petguard.Ui.UIManager.i?.SetWindow(UIWindowIDs.InGame);
        TouchInputRegion right = InputManager.i!.right!;
        var log = new List<string>();
        TouchGestureTests.Listen(right, log);
        var cursor = new Vector2(1500, 300);
        switch (action)
        {
            case "click":
                host.Click(cursor);
                break;
            case "right click":
                host.SecondaryButton(true, cursor);
                host.Step();
                host.SecondaryButton(false, cursor);
                host.Step();
                break;
            case "hold":
                host.PointerDown(cursor);
                host.StepFrames(30);
                Assert.Equal(Vector2.Normalize(new Vector2(540, -240)).X, right.GetAxisNormalized().X, 4);
                host.PointerUp(cursor);
                host.Step();
                break;
            case "R":
                host.PressKey(Key.R);
                host.Step();
                break;
        }
        string actual = string.Join(' ', log.Select(s => s.Split(':')[0] is var name && name is "Swipe" ? s : name).Distinct());
        Assert.Equal(expected, actual);
    }
}
