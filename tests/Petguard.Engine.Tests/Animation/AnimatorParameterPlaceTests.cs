using Petguard.Engine.Animation;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Animation;

public class AnimatorParameterPlaceTests
{
    private static Animator Make(AnimatorController? controller)
    {
        var scene = new Scene.Scene(seed: 1);
        var obj = new SceneObject("Hero");
        Animator animator = obj.AddComponent(new Animator { controller = controller });
        scene.Add(obj);
        return animator;
    }

    [Fact]
    public void KeptPlaceReadsAndWritesWhatTheNameDoes()
    {
        Animator a = Make(CharacterMachine.Build());
        var velocity = new AnimatorParameterPlace(Animator.Hash("velocity"));
        var weaponType = new AnimatorParameterPlace(Animator.Hash("weaponType"));
        a.SetFloat("velocity", 0.7f);
        Assert.Equal(0.7f, velocity.GetFloat(a));
        velocity.SetFloat(a, 0.25f);
        Assert.Equal(0.25f, a.GetFloat("velocity"));
        // An int parameter keeps whole numbers, as a write by name does.
        weaponType.SetFloat(a, 2.9f);
        Assert.Equal(2, a.GetInteger("weaponType"));
        Assert.Equal(2, weaponType.GetInteger(a));
    }

    [Fact]
    public void ParameterMissingAtFirstReadIsFoundOnceAdded()
    {
        // No controller: nothing is declared, the first write adds the parameter.
        Animator a = Make(null);
        var angle = new AnimatorParameterPlace(Animator.Hash("angle"));
        Assert.Equal(0f, angle.GetFloat(a));
        a.SetFloat("other", 5f);
        a.SetFloat("angle", 30f);
        Assert.Equal(30f, angle.GetFloat(a));
        angle.SetFloat(a, 45f);
        Assert.Equal(45f, a.GetFloat("angle"));
        Assert.Equal(5f, a.GetFloat("other"));
    }

    [Fact]
    public void AnotherAnimatorGetsItsOwnPlace()
    {
        Animator first = Make(null), second = Make(null);
        first.SetFloat("velocity", 1f);
        second.SetFloat("attacking", 1f);
        second.SetFloat("velocity", 0.5f);
        var velocity = new AnimatorParameterPlace(Animator.Hash("velocity"));
        Assert.Equal(1f, velocity.GetFloat(first));
        Assert.Equal(0.5f, velocity.GetFloat(second));
        velocity.SetFloat(first, 0.1f);
        Assert.Equal(0.1f, first.GetFloat("velocity"));
        Assert.Equal(1f, second.GetFloat("attacking"));
    }
}
