using System.Globalization;
using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Input;
using Petguard.Tests.Core;

namespace Petguard.Tests.Input;

/// <summary>
/// The movement region's gestures, driven through the host's pointer events on the game scene
/// (1920 × 1080: activation distance 15 px, stick radius 150 px, hold time 0.25 s). Frames are
/// 0.125 s long so the hold time ends exactly on a frame: 3 frames decide, 2 do not.
/// Script: "d x y" / "d2 x y" down (first / second finger), "m x y" / "m2 x y" drag, "ma" drag
/// on from the last point by exactly the activation distance, "u" / "u2" up, "f n" frames, "ts0" pause the clock,
/// "start" begin a game, "nosticks" visible sticks off; "?pivot x y", "?delta d", "?visible b" check.
/// Positions are screen pixels (y down); swipes and sticks read with y up the screen.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class TouchGestureTests : CoreSceneTest
{
    public static TheoryData<string, string> Gestures => new()
    {
        // tap
        { "d 100 500; f 1; u; f 1", "Press QuickRelease Release" },
        // flick: the swipe is readable during OnSwipe
        { "d 100 500; f 1; m 160 480; f 1; u; f 1", "Press Swipe:60,20 Release" },
        // hold
        { "d 100 500; f 4; u; f 1", "Press BeginHold Hold EndHold LateRelease Release" },
        // stick: zero until the next drag, 20 px gives 20/150, saturates at the radius
        { "d 100 500; m 120 500; f 4; ?visible true; m 120 500; m 400 500; u; f 1; ?visible false",
          "Press BeginStick:0.000 BeginStick:0.000 StickUpdate:0.133 StickUpdate:1.000 EndStick Release" },
        // stick and hold: back within the distance turns into a hold that ends as a stick
        { "d 100 500; m 130 500; f 3; m 105 500; f 2; m 140 500; u; f 1",
          "Press BeginStick:0.000 StickUpdate:0.033 BeginHold Hold StickUpdate:0.267 EndStick Release" },
        // exactly the activation distance: a release is a swipe, an expiry engages the stick
        { "d 100 500; ma; f 1; u; f 1", "Press Swipe:15,0 Release" },
        { "d 100 500; ma; f 3; u; f 1", "Press BeginStick:0.000 EndStick Release" },
        // the hold-time boundary: ending exactly now does not decide yet
        { "d 100 500; f 2; u; f 1", "Press QuickRelease Release" },
        { "d 100 500; f 3; u; f 1", "Press BeginHold EndHold LateRelease Release" },
        // time scale 0: the hold never passes
        { "ts0; d 100 500; f 12; u; f 1", "Press QuickRelease Release" },
        { "ts0; d 100 500; m 100 300; f 12; u; f 1", "Press Swipe:0,200 Release" },
        // a second finger moves the pivot silently; the first lifted ends the touch
        { "d 100 500; f 1; d2 300 400; f 1; ?pivot 300 400; m2 330 400; u; f 1; u2; f 1", "Press Swipe:30,0 Release" },
        // a game begins mid-touch: dropped without signals; later drags still measure, the release clears nothing
        { "d 100 500; m 130 500; f 3; start; ?visible false; m 160 500; f 3; u; f 1; ?delta 60", "Press BeginStick:0.000" },
        // sticks off: nothing drawn, the gestures unchanged
        { "nosticks; d 100 500; m 120 500; f 3; ?visible false; u; f 1", "Press BeginStick:0.000 EndStick Release" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void GesturesRaiseTheirSignalsInOrder(string script, string expected)
    {
        HeadlessHost host = StartScene(runFirstFrame: false);
        host.FrameSeconds = 0.125f;
        host.Step();
        // The regions lie under the windows; in play only the HUD's widgets stand over them.
        Petguard.Ui.UIManager.i?.SetWindow(UIWindowIDs.InGame);
        host.Scene.FindComponent<DesktopControls>()!.SetScheme(DesktopControlScheme.TouchStyleMouse);
        TouchInputRegion region = InputManager.i!.left!;
        var log = new List<string>();
        Listen(region, log);

        Vector2 lastFirst = default, lastSecond = default;
        foreach (string raw in script.Split(';'))
        {
            string[] p = raw.Trim().Split(' ');
            switch (p[0])
            {
                case "d": host.PointerDown(lastFirst = At(p), 0); break;
                case "d2": host.PointerDown(lastSecond = At(p), 1); break;
                case "m": host.PointerDrag(lastFirst = At(p), 0); break;
                case "m2": host.PointerDrag(lastSecond = At(p), 1); break;
                case "ma": host.PointerDrag(lastFirst += new Vector2(region.StickActivationDistance, 0), 0); break;
                case "u": host.PointerUp(lastFirst, 0); break;
                case "u2": host.PointerUp(lastSecond, 1); break;
                case "f": host.StepFrames(int.Parse(p[1], CultureInfo.InvariantCulture)); break;
                case "ts0": host.Scene.Clock.TimeScale = 0; break;
                case "start": GameManager.i!.StartGame(); break;
                case "nosticks": InputManager.i!.SetVisibleSticks(false); break;
                case "?pivot": Assert.Equal(TouchInputRegion.ToTouchSpace(At(p)), region.pivot); break;
                case "?delta": Assert.Equal(float.Parse(p[1], CultureInfo.InvariantCulture), region.touchDelta, 3); break;
                case "?visible": Assert.Equal(bool.Parse(p[1]), region.Visible!.SceneObject.ActiveSelf); break;
                default: throw new ArgumentException($"unknown step '{raw}'");
            }
        }
        Assert.Equal(expected, string.Join(' ', log));
        if (!region.IsTouchActive) Assert.Equal(Vector2.Zero, region.stick);
    }

    [Fact]
    public void RegionsTakeTheirDistancesFromTheScreen()
    {
        HeadlessHost host = StartScene();
        TouchInputRegion left = InputManager.i!.left!;
        Assert.Equal((15f, 150f), (left.StickActivationDistance, left.StickMaxRadius));
        // 1081 × 1920 has the same mean side; a resized window is measured again.
        host.Scene.ScreenSize = new Vector2(1081, 1920);
        host.Step();
        Assert.Equal((15f, 150f), (left.StickActivationDistance, left.StickMaxRadius));
        host.Scene.ScreenSize = new Vector2(1280, 720);
        host.Step();
        Assert.Equal(100f, left.StickMaxRadius, 3);
        Assert.Equal(100f, left.Visible!.MaxRadius, 3);
    }

    private static Vector2 At(string[] p) => new(float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));

    internal static void Listen(TouchInputRegion r, List<string> log)
    {
        r.OnPress += () => log.Add("Press");
        r.OnHold += () => log.Add("Hold");
        r.OnQuickRelease += () => log.Add("QuickRelease");
        r.OnLateRelease += () => log.Add("LateRelease");
        r.OnRelease += () =>
        {
            Assert.Equal(Vector2.Zero, r.GetSwipe());
            log.Add("Release");
        };
        r.OnBeginHold += () => log.Add("BeginHold");
        r.OnBeginStick += () => log.Add(string.Create(CultureInfo.InvariantCulture, $"BeginStick:{r.stick.Length():0.000}"));
        r.OnEndHold += () => log.Add("EndHold");
        r.OnEndStick += () => log.Add("EndStick");
        r.OnSwipe += () => log.Add(string.Create(CultureInfo.InvariantCulture, $"Swipe:{r.GetSwipe().X:0.###},{r.GetSwipe().Y:0.###}"));
        r.OnStickUpdate += () => log.Add(string.Create(CultureInfo.InvariantCulture, $"StickUpdate:{r.stick.Length():0.000}"));
    }
}
