using Petguard.Combat;
using Petguard.Engine.Animation;
using Petguard.Entities;

namespace Petguard.Content;

/// <summary>The authored state machines of characters and one-shot effects.</summary>
public static class AnimatorControllers
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Throw = "Throw";
    public const string Play = "Play";
    public const string Done = "Done";

    /// <summary>Below this "velocity" a character stands.</summary>
    public const float WalkThreshold = 0.1f;

    /// <summary>
    /// Idle and walk by "velocity", attack while "attacking", and a throw on
    /// "UseTacticalEquipment" from any state. The throw carries <see cref="ResetCombat"/> and is
    /// left when its clip ends, which is what unlocks combat after a throw.
    /// </summary>
    public static AnimatorController Character(float throwLength = 0.5f) => new()
    {
        name = "Character",
        parameters =
        [
            AnimatorParameter.Float("velocity"),
            AnimatorParameter.Float("angle"),
            AnimatorParameter.Bool("attacking"),
            AnimatorParameter.Int("weaponType"),
            AnimatorParameter.Trigger("ChangeWeaponType"),
            AnimatorParameter.Trigger("UseTacticalEquipment"),
        ],
        states =
        [
            new AnimatorState(Idle)
                .To(new AnimatorTransition(Attack).When(AnimatorCondition.If("attacking")))
                .To(new AnimatorTransition(Walk).When(AnimatorCondition.Greater("velocity", WalkThreshold))),
            new AnimatorState(Walk, 0.6f)
                .To(new AnimatorTransition(Attack).When(AnimatorCondition.If("attacking")))
                .To(new AnimatorTransition(Idle).When(AnimatorCondition.Less("velocity", WalkThreshold))),
            new AnimatorState(Attack, 0.4f)
                .To(new AnimatorTransition(Idle).When(AnimatorCondition.IfNot("attacking"))),
            new AnimatorState(Throw, throwLength, loop: false)
                .With(new ResetCombat())
                .To(new AnimatorTransition(Idle).AtExitTime()),
        ],
        anyStateTransitions = [new AnimatorTransition(Throw).When(AnimatorCondition.If("UseTacticalEquipment"))],
        defaultState = Idle,
    };

    /// <summary>A one-shot effect: its object is deactivated when the clip has played once.</summary>
    public static AnimatorController Effect(float length = 1f) => new()
    {
        name = "Effect",
        states =
        [
            new AnimatorState(Play, length, loop: false)
                .With(new DeactivateOnAnimationEnd())
                .To(new AnimatorTransition(Done).AtExitTime()),
            new AnimatorState(Done),
        ],
        defaultState = Play,
    };
}
