using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

/// <summary>Finding an object's component by kind: exact kinds, kinds derived from, kinds it lacks and ones gone.</summary>
public sealed class ComponentLookupTests
{
    private class Part : Component;

    private sealed class Wheel : Part;

    private sealed class Horn : Component;

    private sealed class Lamp : Component;

    [Fact]
    public void A_look_up_finds_the_first_live_component_of_the_kind_or_one_derived_from_it()
    {
        var scene = new EngineScene(seed: 1);
        var car = new SceneObject("car");
        Horn first = car.AddComponent(new Horn());
        Wheel wheel = car.AddComponent(new Wheel());
        Horn second = car.AddComponent(new Horn());
        scene.Add(car);

        Assert.Same(first, car.GetComponent<Horn>());
        Assert.Same(wheel, car.GetComponent<Wheel>());
        Assert.Same(wheel, car.GetComponent<Part>());
        Assert.Null(car.GetComponent<Lamp>());

        // The components of a destroyed object are found no more.
        car.Destroy();
        scene.Step(0.02f);
        Assert.Null(car.GetComponent<Horn>());
        Assert.Null(car.GetComponent<Part>());
        Assert.NotSame(first, second);
    }
}
