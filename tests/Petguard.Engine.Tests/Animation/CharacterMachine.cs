using Petguard.Engine.Animation;

namespace Petguard.Engine.Tests.Animation;

/// <summary>
/// The usual shape of a character's machine: idle and walk by "velocity", attack while
/// "attacking", and a throw reached from anywhere by "UseTacticalEquipment", left when its clip ends.
/// </summary>
internal static class CharacterMachine
{
    public const float ThrowLength = 0.6f;

    public static AnimatorController Build(params StateMachineBehaviour[] onThrow)
    {
        var idle = new AnimatorState("Idle", 1f)
            .To(new AnimatorTransition("Walk").When(AnimatorCondition.Greater("velocity", 0.1f)))
            .To(new AnimatorTransition("Attack").When(AnimatorCondition.If("attacking")));
        var walk = new AnimatorState("Walk", 0.8f)
            .To(new AnimatorTransition("Idle").When(AnimatorCondition.Less("velocity", 0.1f)))
            .To(new AnimatorTransition("Attack").When(AnimatorCondition.If("attacking")));
        var attack = new AnimatorState("Attack", 0.5f)
            .To(new AnimatorTransition("Idle").When(AnimatorCondition.IfNot("attacking")));
        var throwing = new AnimatorState("Throw", ThrowLength, loop: false)
            .To(new AnimatorTransition("Idle").AtExitTime(1f));
        foreach (StateMachineBehaviour b in onThrow) throwing.With(b);
        return new AnimatorController
        {
            name = "Character",
            parameters =
            {
                AnimatorParameter.Float("velocity"),
                AnimatorParameter.Bool("attacking"),
                AnimatorParameter.Trigger("UseTacticalEquipment"),
            },
            states = { idle, walk, attack, throwing },
            anyStateTransitions = { new AnimatorTransition("Throw").When(AnimatorCondition.If("UseTacticalEquipment")) },
        };
    }
}
