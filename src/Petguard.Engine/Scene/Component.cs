using System.Numerics;

namespace Petguard.Engine.Scene;

/// <summary>
/// Base of every piece of behaviour on a scene object.
///
/// Lifecycle, in the order the scene calls it:
/// <list type="number">
/// <item><c>OnCreate()</c> — the creation step, once: at once when the component joins an object
///   that is active in the hierarchy, otherwise deferred to that object's first activation.</item>
/// <item><c>OnEnable()</c> / <c>OnDisable()</c> — every time the object becomes active / inactive in
///   the hierarchy. On the first activation <c>OnEnable</c> follows <c>OnCreate</c>, component by
///   component (create A, enable A, create B, enable B).</item>
/// <item><c>OnFirstFrame()</c> — once, before the component's first <c>OnFrame</c>.</item>
/// <item>Every frame: physics steps (<c>OnPhysicsStep</c>, then the world steps and reports
///   <c>OnTriggerEnter/Exit</c> and <c>OnCollisionEnter/Stay</c>), first-frame steps,
///   <c>OnFrame</c>, routines resume, <c>OnLateFrame</c>, delayed destroys.</item>
/// <item><c>OnDestroy()</c> — once, after the final <c>OnDisable</c>.</item>
/// </list>
/// Between components the order is creation order: the scene builder's order, and within an object
/// the order of adding. <see cref="RunOrderAttribute"/> moves a class earlier within its object.
/// An inactive object runs nothing: no phases, no routines, no contacts. A component with nothing to
/// do in a phase for a while can sit it out (<see cref="SetIdle"/>) and keeps its place in the order.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    internal bool created;
    internal bool enabledInScene;
    internal bool started;
    internal bool destroyed;
    internal int addIndex;
    internal long creationIndex;
    internal int activationEpoch;
    /// <summary>The phases the component has said it has nothing to do in (<see cref="SetIdle"/>).</summary>
    internal StepPhases idlePhases;
    // Places in the scene's phase lists; -1 where it is not listed.
    internal int physicsSlot = -1;
    internal int frameSlot = -1;
    internal int lateSlot = -1;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not on a scene object.");
    public Transform Transform => SceneObject.Transform;
    public bool IsAttached => sceneObject != null;

    /// <summary>The scene the object lives in; throws before the object joins one.</summary>
    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException("The object is not in a scene.");
    public GameClock Clock => Scene.Clock;
    public GameRandom Random => Scene.Random;

    /// <summary>True while the component's object is active in the hierarchy of a scene.</summary>
    public bool IsActive => enabledInScene;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal ref int SlotIn(StepPhases phase)
    {
        if (phase == StepPhases.PhysicsStep) return ref physicsSlot;
        if (phase == StepPhases.Frame) return ref frameSlot;
        return ref lateSlot;
    }

    /// <summary>
    /// Says the component has nothing to do in the given phases (true) or has again (false). While
    /// idle there the scene does not call its step, which saves a crowd's worth of calls that only
    /// return; it keeps its place, so once back it runs in creation order as before, from the next
    /// step of that phase on (this very one, if the phase is running and has not reached it yet).
    /// </summary>
    protected void SetIdle(StepPhases phases, bool idle)
    {
        StepPhases now = idle ? idlePhases | phases : idlePhases & ~phases;
        if (now == idlePhases) return;
        idlePhases = now;
        sceneObject?.Scene?.RefreshPhases(this);
    }

    /// <summary>True while the component is idle in <paramref name="phase"/>.</summary>
    public bool IsIdle(StepPhases phase) => (idlePhases & phase) != 0;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Contact contact) { }
    protected internal virtual void OnCollisionStay(Physics.Contact contact) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed routine; its first step runs now, inside this call.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Scene.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (SceneObject.Scene is { } scene) scene.Routines.StopAll(this);
    }

    /// <summary>Calls one of this component's own parameterless methods by name after a delay in game time.</summary>
    public Routine Invoke(string methodName, float delay) => StartRoutine(Routines.DelayedCall(this, methodName, delay));

    /// <summary>Calls an action after a delay in game time; stopped with the object like any routine.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Routines.DelayedCall(action, delay));

    public void CancelInvoke() => StopAllRoutines();

    public Scene? TryGetScene() => sceneObject?.Scene;

    public static void Destroy(SceneObject obj, float delay = 0f) => obj.Destroy(delay);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) => Scene.Instantiate(template, parent);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        => Scene.Instantiate(template, position, rotation, parent);
}
