using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Animation;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>
/// A simple walk cycle read from the entity's animation parameters: arms and legs swing about
/// their shoulders and hips with "velocity", the model bobs, and the weapon arm chops while
/// "attacking". Limbs the model lacks are skipped. Game time drives it, so the pause stills it.
/// </summary>
public sealed class LimbSwing : Component
{
    /// <summary>The model whose "ArmL", "ArmR", "LegL" and "LegR" swing; its own height bobs.</summary>
    public Transform? model;
    /// <summary>Steps per second at full walking pace.</summary>
    public float cadence = 1.6f;
    /// <summary>Largest swing of a limb, degrees.</summary>
    public float swingDegrees = 32f;
    public float bobHeight = 0.06f;
    /// <summary>Chops per second of the weapon arm while attacking.</summary>
    public float attackRate = 3f;
    public float attackDegrees = 40f;

    // Read every frame, so their places in the animator are kept rather than looked up each time.
    private AnimatorParameterPlace velocity = new(Animator.Hash("velocity"));
    private AnimatorParameterPlace attackingParameter = new(Animator.Hash("attacking"));
    private AnimatorParameterPlace weaponType = new(Animator.Hash("weaponType"));

    private readonly Transform?[] limbs = new Transform?[4];
    private readonly Quaternion[] rest = new Quaternion[4];
    private Vector3 modelRest;
    private DynamicObject? soul;
    private float phase;

    protected override void OnCreate()
    {
        soul = GetComponent<DynamicObject>();
        if (model == null) return;
        modelRest = model.LocalPosition;
        Bind(0, "ArmL");
        Bind(1, "ArmR");
        Bind(2, "LegL");
        Bind(3, "LegR");
    }

    private void Bind(int k, string name)
    {
        limbs[k] = model!.SceneObject.FindChild(name)?.Transform;
        if (limbs[k] is { } limb) rest[k] = limb.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (model == null || soul?.anim is not { } anim) return;
        float pace = Math.Clamp(velocity.GetFloat(anim), 0f, 1f);
        phase += Clock.DeltaTime * cadence * MathF.Tau * MathF.Max(pace, 0.0001f);
        float swing = MathF.Sin(phase) * swingDegrees * pace;
        Swing(0, swing);
        Swing(2, -swing);
        Swing(3, swing);
        // Guns are held steady; other weapons chop.
        bool attacking = attackingParameter.GetFloat(anim) > 0.5f && weaponType.GetInteger(anim) != (int)WeaponTypeIDs.Gun;
        Swing(1, attacking ? -MathF.Abs(MathF.Sin(Clock.Time * attackRate * MathF.PI)) * attackDegrees : -swing);
        model.LocalPosition = modelRest + new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * bobHeight * pace, 0f);
    }

    private void Swing(int k, float degrees)
    {
        if (limbs[k] is not { } limb) return;
        limb.LocalRotation = rest[k] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.DegToRad(degrees));
    }
}
