using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>The player character: a sturdy hero in warm colours that stand out against the cool enemies.</summary>
public static class CharacterModels
{
    /// <summary>Name of the right-hand attachment point that carries the weapon in use.</summary>
    public const string WeaponParent = "WeaponParent";

    /// <summary>Name of the head object (it carries the face; hats and markers attach here).</summary>
    public const string Head = "Head";

    private const float HoldPitch = -35f;

    private static readonly HumanoidShape HeroShape = new()
    {
        LegLength = 0.7f,
        LegWidth = 0.26f,
        HipWidth = 0.32f,
        Torso = new Vector3(0.68f, 0.64f, 0.42f),
        HeadSize = 0.52f,
        ArmLength = 0.6f,
        ArmWidth = 0.2f,
        ArmPitch = -12f,
        Skin = Rgb(242, 194, 148),
        Top = Rgb(226, 86, 44),
        Bottom = Rgb(44, 58, 104),
        Eyes = Rgb(36, 28, 30),
        Sleeves = Rgb(226, 86, 44),
    };

    public static SceneObject Player()
    {
        var root = HumanoidRig.Build("Player", HeroShape);
        SceneObject body = root.FindChild("Body")!;
        Part(body, "Belt", PrimitiveShape.Cube, Rgb(92, 56, 36), new Vector3(0, -0.28f, 0), new Vector3(0.72f, 0.1f, 0.46f));
        Part(body, "Scarf", PrimitiveShape.Cylinder, Rgb(250, 200, 60), new Vector3(0, 0.32f, 0.02f), new Vector3(0.5f, 0.12f, 0.46f));
        Part(body, "Backpack", PrimitiveShape.Cube, Rgb(70, 140, 120), new Vector3(0, 0.02f, -0.3f), new Vector3(0.46f, 0.5f, 0.2f));

        SceneObject head = root.FindChild(Head)!;
        Part(head, "Hair", PrimitiveShape.Sphere, Rgb(110, 62, 34), new Vector3(0, 0.1f, -0.05f), new Vector3(0.56f, 0.42f, 0.54f));

        SceneObject armL = root.FindChild("ArmL")!;
        Part(armL, "HandL", PrimitiveShape.Sphere, HeroShape.Skin, new Vector3(0, -0.62f, 0), new Vector3(0.2f));

        // The right arm is raised to hold; the attachment point cancels that tilt so a weapon
        // built along +z points where the hero faces.
        SceneObject armR = root.FindChild("ArmR")!;
        armR.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(HoldPitch, 0, 4f));
        Part(armR, "HandR", PrimitiveShape.Sphere, HeroShape.Skin, new Vector3(0, -0.62f, 0), new Vector3(0.2f));
        SceneObject hand = Pivot(armR, WeaponParent, new Vector3(0, -0.62f, 0.02f));
        hand.Transform.Rotation = Quaternion.Identity;
        return root;
    }
}
