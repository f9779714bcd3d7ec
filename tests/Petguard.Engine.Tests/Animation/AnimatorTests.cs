using Petguard.Engine.Animation;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class CountingBehaviour : StateMachineBehaviour
    {
        public int Entered;
        public int Exited;
        public override void OnStateEnter(Animator animator) => Entered++;
        public override void OnStateExit(Animator animator) => Exited++;
        // Shared with the test so the copy each animator makes reports to the same counters.
        public override StateMachineBehaviour CreateInstance() => this;
    }

    private sealed class DeactivateOnExit : StateMachineBehaviour
    {
        public override void OnStateExit(Animator animator) => animator.SceneObject.SetActive(false);
    }

    private static (HeadlessHost host, Animator animator) Make(AnimatorController controller)
    {
        var scene = new Scene.Scene(seed: 1);
        var obj = new SceneObject("Hero");
        Animator animator = obj.AddComponent(new Animator { controller = controller });
        scene.Add(obj);
        return (new HeadlessHost(scene, 0.05f), animator);
    }

    [Fact]
    public void HashIsTheSameInEveryRunAndCaseSensitive()
    {
        Assert.Equal(Animator.Hash("velocity"), Animator.Hash(new string("velocity".ToCharArray())));
        // A fixed value: a run-dependent string hash would break stored hashes.
        Assert.Equal(840852290, Animator.Hash("velocity"));
        Assert.NotEqual(Animator.Hash("attacking"), Animator.Hash("Attacking"));
    }

    [Theory]
    [InlineData("velocity", 2.5f)]
    [InlineData("weaponType", 3f)]
    [InlineData("attacking", 1f)]
    [InlineData("UseTacticalEquipment", 1f)]
    public void ParametersSetByNameReadByHashAndBack(string name, float expected)
    {
        (_, Animator a) = Make(CharacterMachine.Build());
        int hash = Animator.Hash(name);
        switch (name)
        {
            case "velocity": a.SetFloat(name, 2.5f); Assert.Equal(expected, a.GetFloat(hash)); a.SetFloat(hash, 0f); break;
            case "weaponType": a.SetInteger(name, 3); Assert.Equal((int)expected, a.GetInteger(hash)); a.SetInteger(hash, 0); break;
            case "attacking": a.SetBool(name, true); Assert.True(a.GetBool(hash)); a.SetBool(hash, false); break;
            default: a.SetTrigger(name); Assert.True(a.GetBool(hash)); a.ResetTrigger(hash); break;
        }
        Assert.Equal(0f, a.GetFloat(name));
    }

    [Theory]
    [InlineData(1f, false, "Walk")]
    [InlineData(0.05f, false, "Idle")]
    [InlineData(0f, true, "Attack")]
    [InlineData(1f, true, "Attack")]
    public void ConditionsPickTheState(float velocity, bool attacking, string expected)
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build());
        a.SetFloat("velocity", velocity);
        a.SetBool("attacking", attacking);
        host.StepFrames(3);
        Assert.Equal(expected, a.CurrentStateName);
        Assert.Equal(Animator.Hash(expected), a.CurrentStateHash);
    }

    // Frames of (velocity, attacking, trigger) and the state after each. The machine skips its
    // tests while nothing they read has turned, so these check that every turn is still seen: a
    // drift that crosses no threshold, a crossing, a new state tested again with unchanged
    // parameters, and a trigger while settled.
    [Theory]
    [InlineData("1,0,0 0.9,0,0 0.5,0,0 0.11,0,0 0.09,0,0 0.05,0,0", "Walk Walk Walk Walk Idle Idle")]
    [InlineData("1,0,0 1,1,0 1,1,0 1,0,0 1,0,0 1,0,0", "Walk Attack Attack Idle Walk Walk")]
    [InlineData("0,0,0 0,0,0 0,0,0 0,0,1 0,0,0", "Idle Idle Idle Throw Throw")]
    [InlineData("0.2,0,0 0.3,0,0 0.09,1,0 0.09,0,0 0.5,0,0", "Walk Walk Idle Idle Walk")]
    public void EveryTurnOfAParameterIsSeenFrameByFrame(string frames, string expected)
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build());
        string[] inputs = frames.Split(' ');
        string[] states = expected.Split(' ');
        var seen = new string?[inputs.Length];
        for (int f = 0; f < inputs.Length; f++)
        {
            string[] v = inputs[f].Split(',');
            a.SetFloat("velocity", float.Parse(v[0], System.Globalization.CultureInfo.InvariantCulture));
            a.SetBool("attacking", v[1] == "1");
            if (v[2] == "1") a.SetTrigger("UseTacticalEquipment");
            host.Step();
            seen[f] = a.CurrentStateName;
        }
        Assert.Equal(states, seen);
    }

    [Fact]
    public void StatePlayedFromOutsideIsTestedAgainWithUnchangedParameters()
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build());
        a.SetFloat("velocity", 1f);
        host.StepFrames(3);
        Assert.True(a.Play("Idle"));
        host.Step();
        Assert.Equal("Walk", a.CurrentStateName);
    }

    [Fact]
    public void SettledAnimatorKeepsItsClockRunning()
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build());
        a.SetFloat("velocity", 1f);
        host.StepFrames(2);
        float before = a.StateTime;
        a.SetFloat("velocity", 0.8f);
        host.StepFrames(4);
        Assert.Equal("Walk", a.CurrentStateName);
        Assert.Equal(before + 4 * 0.05f, a.StateTime, 4);
    }

    [Fact]
    public void TriggerIsConsumedAndTheThrowEndsWithItsClipTellingItsBehaviour()
    {
        var probe = new CountingBehaviour();
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build(probe));
        a.SetFloat("velocity", 1f);
        host.Step();
        a.SetTrigger("UseTacticalEquipment");
        host.Step();
        Assert.Equal("Throw", a.CurrentStateName);
        Assert.False(a.GetBool("UseTacticalEquipment"));
        Assert.Equal((1, 0), (probe.Entered, probe.Exited));

        host.StepSeconds(CharacterMachine.ThrowLength - 0.1f);
        Assert.Equal("Throw", a.CurrentStateName);
        Assert.InRange(a.NormalizedTime, 0.7f, 1f);
        host.StepSeconds(0.1f);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal((1, 1), (probe.Entered, probe.Exited));
    }

    [Fact]
    public void BehaviourThatDeactivatesOnLeavingEndsTheMachineAndItRestartsInTheDefaultState()
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build(new DeactivateOnExit()));
        a.SetTrigger("UseTacticalEquipment");
        host.StepSeconds(CharacterMachine.ThrowLength + 0.1f);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Null(a.CurrentState);

        a.SceneObject.SetActive(true);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(0f, a.NormalizedTime);
    }

    [Fact]
    public void StandsStillAtTimeScaleZero()
    {
        (HeadlessHost host, Animator a) = Make(CharacterMachine.Build());
        host.StepFrames(4);
        float before = a.NormalizedTime;
        host.Scene.Clock.TimeScale = 0f;
        a.SetTrigger("UseTacticalEquipment");
        host.StepFrames(10);
        Assert.Equal(("Idle", before), (a.CurrentStateName, a.NormalizedTime));
        Assert.True(a.GetBool("UseTacticalEquipment"));

        host.Scene.Clock.TimeScale = 1f;
        host.Step();
        Assert.Equal("Throw", a.CurrentStateName);
    }

    [Fact]
    public void BrokenControllerNamesTheFault()
    {
        var controller = new AnimatorController
        {
            name = "Zombie",
            states = { new AnimatorState("Idle").To(new AnimatorTransition("Run").AtExitTime()) },
        };
        var ex = Assert.Throws<InvalidOperationException>(controller.Resolve);
        Assert.Contains("Zombie", ex.Message);
        Assert.Contains("'Run'", ex.Message);
    }
}
