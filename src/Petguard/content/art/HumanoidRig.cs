using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content.Art;

/// <summary>
/// Builds the eight shared parts of a two-legged figure (legs, body, head with two eyes, arms) with
/// feet at the origin, facing +z. Arms and legs turn about their shoulders and hips, so the
/// animation can swing the objects "ArmL", "ArmR", "LegL", "LegR" and turn "Head".
/// </summary>
public static class HumanoidRig
{
    public static SceneObject Build(string name, HumanoidShape s)
    {
        var root = new SceneObject(name);
        float hx = s.HipWidth / 2f;
        var legSize = new Vector3(s.LegWidth, s.LegLength, s.LegWidth * 1.1f);
        var legOffset = new Vector3(0, -s.LegLength / 2f, 0);
        ModelKit.Limb(root, "LegL", PrimitiveShape.Cube, s.Bottom, new Vector3(-hx, s.LegLength, 0), legOffset, legSize);
        ModelKit.Limb(root, "LegR", PrimitiveShape.Cube, s.Bottom, new Vector3(hx, s.LegLength, 0), legOffset, legSize);

        float lean = MathF.Sin(MathUtil.DegToRad(s.Hunch));
        float bodyY = s.LegLength + s.Torso.Y / 2f;
        ModelKit.Part(root, "Body", s.TorsoShape, s.Top, new Vector3(0, bodyY, lean * s.Torso.Y * 0.15f), s.Torso, new Vector3(s.Hunch, 0, 0))
            .WithShadow(MathF.Max(s.Torso.X, s.Torso.Z) * 0.85f);

        float headY = s.LegLength + s.Torso.Y * (1f - lean * 0.25f) + s.HeadSize * 0.42f;
        var head = ModelKit.Part(root, "Head", s.HeadShape, s.Skin,
            new Vector3(0, headY, lean * s.Torso.Y * 0.6f + s.HeadForward), new Vector3(s.HeadSize));
        float e = s.HeadSize;
        var eye = new Vector3(e * 0.15f);
        ModelKit.Part(head, "EyeL", PrimitiveShape.Sphere, s.Eyes, new Vector3(-e * 0.2f, e * 0.06f, e * 0.44f), eye, emission: s.EyeGlow);
        ModelKit.Part(head, "EyeR", PrimitiveShape.Sphere, s.Eyes, new Vector3(e * 0.2f, e * 0.06f, e * 0.44f), eye, emission: s.EyeGlow);

        float shoulderY = s.LegLength + s.Torso.Y * (0.9f - lean * 0.2f);
        float shoulderX = s.Torso.X / 2f + s.ArmWidth * 0.45f;
        float shoulderZ = lean * s.Torso.Y * 0.45f;
        var armSize = new Vector3(s.ArmWidth, s.ArmLength, s.ArmWidth);
        var armOffset = new Vector3(0, -s.ArmLength / 2f, 0);
        Color arm = s.Sleeves ?? s.Skin;
        ModelKit.Limb(root, "ArmL", PrimitiveShape.Cube, arm, new Vector3(-shoulderX, shoulderY, shoulderZ), armOffset, armSize, new Vector3(s.ArmPitch, 0, -s.ArmSpread));
        ModelKit.Limb(root, "ArmR", PrimitiveShape.Cube, arm, new Vector3(shoulderX, shoulderY, shoulderZ), armOffset, armSize, new Vector3(s.ArmPitch, 0, s.ArmSpread));
        return root;
    }
}
