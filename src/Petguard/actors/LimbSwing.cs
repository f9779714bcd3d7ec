using System.Numerics;
using System.Runtime.CompilerServices;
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

    // Kept inside this component rather than in arrays of their own: a crowd's walk cycles then
    // read one object each instead of three.
    private Limbs limbs;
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
        Transform? limb = model!.SceneObject.FindChild(name)?.Transform;
        limbs[k] = new Limb(limb, limb?.LocalRotation ?? Quaternion.Identity);
    }

    protected override void OnFrame()
    {
        if (model == null || soul?.anim is not { } anim) return;
        float pace = Math.Clamp(velocity.GetFloat(anim), 0f, 1f);
        phase += Clock.DeltaTime * cadence * MathF.Tau * MathF.Max(pace, 0.0001f);
        float wave = MathF.Sin(phase);
        // One turn serves every limb: swinging the other way is the same turn undone.
        Quaternion forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.DegToRad(wave * swingDegrees * pace));
        Quaternion back = Quaternion.Conjugate(forward);
        Swing(0, forward);
        Swing(2, back);
        Swing(3, forward);
        // Guns are held steady; other weapons chop.
        bool attacking = attackingParameter.GetFloat(anim) > 0.5f && weaponType.GetInteger(anim) != (int)WeaponTypeIDs.Gun;
        Swing(1, attacking ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.DegToRad(-MathF.Abs(MathF.Sin(Clock.Time * attackRate * MathF.PI)) * attackDegrees)) : back);
        Vector3 bobbed = modelRest + new Vector3(0f, MathF.Abs(wave) * bobHeight * pace, 0f);
        // A figure standing still holds its pose: writing it again would only tell its readers it moved.
        if (model.LocalPosition != bobbed) model.LocalPosition = bobbed;
    }

    private void Swing(int k, Quaternion turn)
    {
        (Transform? limb, Quaternion rest) = limbs[k];
        if (limb == null) return;
        Quaternion posed = rest * turn;
        if (limb.LocalRotation != posed) limb.LocalRotation = posed;
    }

    private readonly record struct Limb(Transform? Transform, Quaternion Rest);

    [InlineArray(4)]
    private struct Limbs
    {
        private Limb first;
    }
}
