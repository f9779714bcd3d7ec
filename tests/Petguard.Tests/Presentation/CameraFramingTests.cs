using System.Numerics;
using Petguard.Presentation;

namespace Petguard.Tests.Presentation;

/// <summary>The play camera's framing: the hero first with a lead, then the pet and the danger, backing off for them and the crowd.</summary>
public sealed class CameraFramingTests
{
    // The play preset: 50 degrees down, looking along +z, a 50 degree lens on a 16:9 picture.
    private static readonly Vector3 Offset = new(0f, 14.938f, -12.534f);
    private const float Lens = 50f;
    private const float Aspect = 16f / 9f;
    private const float Lead = 1.5f;

    private static (Vector3 focus, Vector3 shift, float zoom) Frame(Vector3? pet = null, Vector3? danger = null, int crowd = 0, Vector3? aim = null)
        => CameraFraming.Frame(Vector3.Zero, aim ?? Vector3.UnitX, Lead, pet, danger, crowd, Offset, Lens, Aspect);

    /// <summary>Whether a ground point lies inside the filled share of the picture framed so.</summary>
    private static bool InPicture(Vector3 point, Vector3 focus, float zoom, float fill = CameraFraming.Fill)
    {
        (float halfWidth, float halfDepth) = CameraFraming.GroundExtents(Offset * zoom, Lens, Aspect);
        float dz = point.Z - focus.Z;
        float depth = halfDepth * (dz < 0 ? CameraFraming.NearSideShare : CameraFraming.FarSideShare);
        return MathF.Abs(point.X - focus.X) <= halfWidth * fill + 1e-3f && MathF.Abs(dz) <= depth * fill + 1e-3f;
    }

    [Fact]
    public void AloneTheHeroIsFramedALittleAheadAlongTheAimAtThePresetsDistance()
    {
        (Vector3 focus, Vector3 shift, float zoom) = Frame(aim: new Vector3(0f, 0.5f, 2f));
        Assert.Equal(new Vector3(0f, 0f, Lead), focus);
        Assert.Equal(Vector3.Zero, shift);
        Assert.Equal(1f, zoom);
    }

    public static TheoryData<Vector3?, Vector3?> Company => new()
    {
        // A pet close by, to the right.
        { new Vector3(6f, 0f, 0f), null },
        // The pet behind the hero (towards the camera) and a zombie ahead.
        { new Vector3(0f, 0f, -6f), new Vector3(3f, 0f, 8f) },
        // A pet far to the left: the camera backs off for it.
        { new Vector3(-17f, 0f, 2f), null },
        // A zombie far ahead and the pet across.
        { new Vector3(9f, 0f, -3f), new Vector3(-6f, 0f, 12f) },
    };

    [Theory]
    [MemberData(nameof(Company))]
    public void ThePetAndTheDangerAreBroughtIntoThePictureWithTheHero(Vector3? pet, Vector3? danger)
    {
        (Vector3 focus, Vector3 shift, float zoom) = Frame(pet, danger);
        Assert.InRange(zoom, 1f, CameraFraming.MaxZoom);
        Assert.True(shift.Length() <= CameraFraming.MaxShift + 1e-4f);
        Assert.True(InPicture(Vector3.Zero, focus, zoom, CameraFraming.HeroFill), "the hero, near the middle");
        if (pet is { } p) Assert.True(InPicture(p, focus, zoom), "the pet");
        if (danger is { } d) Assert.True(InPicture(d, focus, zoom), "the danger");
    }

    [Fact]
    public void APetOutOfAnyReachDoesNotTakeTheHeroOutOfTheMiddle()
    {
        (Vector3 focus, Vector3 shift, float zoom) = Frame(pet: new Vector3(60f, 0f, 0f));
        Assert.Equal(CameraFraming.MaxZoom, zoom);
        Assert.Equal(CameraFraming.MaxShift, shift.Length(), 3);
        Assert.True(InPicture(Vector3.Zero, focus, zoom, CameraFraming.HeroFill));
    }

    [Fact]
    public void APetUnderAttackIsShownEvenFarFromTheHero()
    {
        var pet = new Vector3(-20f, 0f, 6f);
        (Vector3 calm, _, float calmZoom) = Frame(pet);
        Assert.False(InPicture(pet, calm, calmZoom), "out of the calm framing's reach");

        (Vector3 focus, Vector3 shift, float zoom) = CameraFraming.Frame(Vector3.Zero, Vector3.UnitX, Lead, pet, null, 0, Offset, Lens, Aspect, petInDanger: true);
        Assert.True(shift.Length() > CameraFraming.MaxShift);
        Assert.True(InPicture(pet, focus, zoom), "the pet");
        Assert.True(InPicture(Vector3.Zero, focus, zoom), "the hero, at the edge");
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(10, 1.08f)]
    [InlineData(15, 1.12f)]
    [InlineData(200, 1.12f)]
    public void TheCrowdPullsTheCameraBackUpToALimit(int crowd, float zoom)
        => Assert.Equal(zoom, Frame(crowd: crowd).zoom, 4);
}
