/*
 * Tests the camera's picture maths without a running game. The first test holds ToPicture against
 * the engine camera's own projection; later ones use ToPicture and HeroInside to judge what
 * ZoomToFit and KeepHeroInside return. Picture coordinates run from -1 to 1 on both axes with y
 * pointing up, and the band's top and bottom are given in them. StepZoom is tested apart, with the
 * zoom and the moving flag held by the caller between steps.
 */
using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using EngineCamera = Petguard.Engine.Rendering.Camera;

namespace Petguard.Tests.Presentation;

/// <summary>The play camera's framing: the zoom from the spread alone, the hero held near the middle, the band between the cards.</summary>
public sealed class CameraFramingTests
{
    // The play preset: 50 degrees down, looking along +z, looking a metre above the point, a 50 degree lens.
    private static readonly Vector3 Offset = new(0f, 14.938f, -12.534f);
    private static readonly Vector3 AimOffset = new(0f, 1f, 0f);
    private const float Lens = 50f;

    /// <summary>
    /// The default band is the whole height of the picture, so a test that gives no band is not
    /// limited by the cards.
    /// </summary>
    private static CameraFraming Framing(float aspect = 16f / 9f, float top = 1f, float bottom = -1f) => new(Offset, AimOffset, Lens, aspect, top, bottom);

    [Theory]
    [InlineData(1920, 1080, 3f, 0f, 4f, 1f)]
    [InlineData(800, 1000, -6f, 1.5f, -5f, 1.3f)]
    [InlineData(2560, 1080, 12f, 0f, 9f, 1.1f)]
    public void ThePictureIsWorkedOutAsTheCameraSeesIt(int width, int height, float x, float y, float z, float zoom)
    {
        // A focus away from the origin shows up any step that forgets to subtract it.
        var focus = new Vector3(2f, 0f, -3f);
        var scene = new Scene(seed: 1) { ScreenSize = new Vector2(width, height) };
        SceneObject cam = scene.CreateObject("Camera");
        EngineCamera lens = cam.AddComponent(new EngineCamera { fieldOfView = Lens });
        // Zoom stretches the camera's offset but not the aim offset, so the camera's tilt changes
        // slightly with the zoom.
        cam.Transform.Position = focus + Offset * zoom;
        cam.Transform.LookAt(focus + AimOffset);
        var point = new Vector3(x, y, z);

        Assert.True(CameraProjection.WorldToScreen(lens, point, scene.ScreenSize, out Vector2 pixel));
        Assert.True(Framing((float)width / height).ToPicture(focus, zoom, point, out Vector2 at));
        Assert.Equal(pixel.X, (at.X * 0.5f + 0.5f) * width, 1);
        // Pixels count downwards while picture y points up, hence the minus: y = 1 is pixel row 0
        // and y = -1 is the full height.
        Assert.Equal(pixel.Y, (0.5f - at.Y * 0.5f) * height, 1);
    }

    public static TheoryData<float, float, float, float, float> Spreads => new()
    {
        // aspect, band top, band bottom, and the box's far corner from the hero at the origin.
        { 16f / 9f, 1f, -1f, 6f, 3f },
        { 16f / 9f, 0.48f, -0.52f, -9f, 7f },
        { 0.8f, 0.77f, -0.78f, 5f, -6f },
        { 2.37f, 0.48f, -0.52f, 22f, 4f },
        { 16f / 9f, 0.48f, -0.52f, 24f, 3f },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void EverythingInTheSpreadIsFittedInsideTheFreeBandWithTheHeroInTheMiddle(float aspect, float top, float bottom, float x, float z)
    {
        CameraFraming framing = Framing(aspect, top, bottom);
        // Taking the minimum and maximum with zero keeps the hero in the box whichever way the
        // corner lies: (-9, 7) gives a box from (-9, 0) to (0, 7).
        Vector2 min = Vector2.Min(Vector2.Zero, new Vector2(x, z)), max = Vector2.Max(Vector2.Zero, new Vector2(x, z));
        float zoom = framing.ZoomToFit(Vector3.Zero, min, max);
        Assert.InRange(zoom, 1f, CameraFraming.MaxZoom);
        // The box's middle is the wished look point, which KeepHeroInside may pull back towards
        // the hero, so the fit must hold for the corrected focus.
        Vector3 focus = framing.KeepHeroInside(Vector3.Zero, CameraFraming.Middle(min, max, 0f), zoom);
        // Each corner of the box is tried once, two on the ground and two at figure height, so
        // both feet and heads are tested against the band.
        foreach (Vector3 corner in (Vector3[])[new(min.X, 0, min.Y), new(max.X, 0, max.Y), new(min.X, CameraFraming.FigureHeight, max.Y), new(max.X, CameraFraming.FigureHeight, min.Y)])
        {
            Assert.True(framing.ToPicture(focus, zoom, corner, out Vector2 at));
            Assert.InRange(at.X, -1f, 1f);
            Assert.InRange(at.Y, bottom, top);
        }
        Assert.True(framing.HeroInside(focus, zoom, Vector3.Zero));
    }

    [Fact]
    public void AHeroAloneIsFramedAtThePresetsDistanceAndAFarSpreadStopsAtTheLimit()
    {
        // A box without size needs no more than the preset distance, zoom 1, while one reaching 60
        // units sideways runs into MaxZoom.
        Assert.Equal(1f, Framing().ZoomToFit(Vector3.Zero, Vector2.Zero, Vector2.Zero));
        Assert.Equal(CameraFraming.MaxZoom, Framing().ZoomToFit(Vector3.Zero, Vector2.Zero, new Vector2(60f, 0f)));
    }

    [Theory]
    [InlineData(16f / 9f, 1f, -40f, 0f)]
    [InlineData(16f / 9f, 1.35f, 0f, 40f)]
    [InlineData(0.8f, 1f, 30f, -30f)]
    [InlineData(2.37f, 1.2f, -25f, -25f)]
    public void HoweverFarTheLookPointIsPulledTheHeroStaysInTheMiddleOfThePicture(float aspect, float zoom, float x, float z)
    {
        CameraFraming framing = Framing(aspect, 0.48f, -0.52f);
        var hero = new Vector3(3f, 0f, -2f);
        // The wished point lies 30 units or more from the hero, far enough that the correction has
        // to act.
        Vector3 focus = framing.KeepHeroInside(hero, hero + new Vector3(x, 0f, z), zoom);
        Assert.True(framing.HeroInside(focus, zoom, hero));
        // Half the figure's height stands for the middle of the body, which must stay in the
        // central half of the picture both ways.
        Assert.True(framing.ToPicture(focus, zoom, hero + new Vector3(0, CameraFraming.FigureHeight * 0.5f, 0), out Vector2 at));
        Assert.True(MathF.Abs(at.X) <= 0.5f && MathF.Abs(at.Y) <= 0.5f, $"the hero at {at}");
        // It goes as far as it may: a step further would take the hero out.
        Assert.False(framing.HeroInside(Vector3.Lerp(hero, focus, 1.05f), zoom, hero));
    }

    [Fact]
    public void TheZoomMovesNoFasterThanItsRateAndLetsSmallWobblesBe()
    {
        // The flag carries over from call to call: from rest, a gap of 0.03 does not set the zoom
        // moving, while the gap of 0.35 below does.
        bool moving = false;
        Assert.Equal(1f, CameraFraming.StepZoom(1f, 1.03f, 0.02f, ref moving));
        Assert.False(moving);
        float zoom = 1f;
        float secondAgo = zoom;
        for (int step = 1; step <= 200; step++)
        {
            zoom = CameraFraming.StepZoom(zoom, 1.35f, 0.02f, ref moving);
            // Fifty steps of 0.02 make one second, so the zoom must grow by 1 to 10 percent in
            // each of the four seconds.
            if (step % 50 == 0)
            {
                Assert.InRange(zoom / secondAgo, 1.01f, 1.1f);
                secondAgo = zoom;
            }
        }
        // Eight more seconds let the zoom arrive. The exact comparison requires it to land on the
        // target, not merely come near, and the flag must then be cleared.
        for (int step = 0; step < 400; step++) zoom = CameraFraming.StepZoom(zoom, 1.35f, 0.02f, ref moving);
        Assert.Equal(1.35f, zoom);
        Assert.False(moving);
    }
}
