using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Content.Art;

/// <summary>
/// Proportions and colours of a two-legged figure, in metres and degrees. Arm pitch below zero
/// reaches forward; hunch above zero leans the body forward.
/// </summary>
public sealed record HumanoidShape
{
    public float LegLength { get; init; } = 0.72f;
    public float LegWidth { get; init; } = 0.24f;
    public float HipWidth { get; init; } = 0.3f;
    public Vector3 Torso { get; init; } = new(0.62f, 0.66f, 0.38f);
    public PrimitiveShape TorsoShape { get; init; } = PrimitiveShape.Cube;
    public float HeadSize { get; init; } = 0.48f;
    public PrimitiveShape HeadShape { get; init; } = PrimitiveShape.Sphere;
    public float ArmLength { get; init; } = 0.62f;
    public float ArmWidth { get; init; } = 0.18f;
    public float ArmPitch { get; init; } = -10f;
    public float ArmSpread { get; init; } = 6f;
    public float Hunch { get; init; }
    public float HeadForward { get; init; }

    public Color Skin { get; init; } = ModelKit.Rgb(240, 196, 150);
    public Color Top { get; init; } = ModelKit.Rgb(225, 90, 50);
    public Color Bottom { get; init; } = ModelKit.Rgb(50, 60, 100);
    public Color Eyes { get; init; } = ModelKit.Rgb(40, 30, 30);
    public Color EyeGlow { get; init; }

    /// <summary>Colour of the arms; the skin unless sleeves are worn.</summary>
    public Color? Sleeves { get; init; }
}
