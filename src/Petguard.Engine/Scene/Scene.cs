using System.Numerics;
using Petguard.Engine.Input;
using Petguard.Engine.Physics;

namespace Petguard.Engine.Scene;

/// <summary>
/// The one scene of a run: its root objects, the clock, the random source, input, physics and
/// routines, and the frame loop that calls every component in its phases.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly PhaseList physicsPhase = new(StepPhases.PhysicsStep);
    private readonly PhaseList framePhase = new(StepPhases.Frame);
    private readonly PhaseList latePhase = new(StepPhases.LateFrame);
    private readonly List<Component> awaitingFirstFrame = new(256);
    private readonly List<(SceneObject obj, float at)> pendingDestroys = new(64);
    private long nextCreationIndex;

    public Scene(int? seed = null)
    {
        // Unseeded runs still draw a seed, so a recording of the run can say where it began.
        Seed = seed ?? System.Random.Shared.Next();
        Random = new GameRandom(Seed);
        Routines = new Routines(this);
        Physics = new PhysicsWorld(this);
        Audio = new Audio.HeadlessAudioDevice(Clock);
        Ui = new Ui.UiSystem(this);
    }

    public GameClock Clock { get; } = new();
    public GameRandom Random { get; }

    /// <summary>The seed the random source began from: the host's, or one drawn for an unseeded run.</summary>
    public int Seed { get; }
    public Routines Routines { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public Rendering.RenderWorld Rendering { get; } = new();

    /// <summary>Where audio sources play; silent but time-keeping unless the host gives a real device.</summary>
    public Audio.IAudioDevice Audio { get; set; }

    /// <summary>Canvases, layout and pointer routing of the user interface.</summary>
    public Ui.UiSystem Ui { get; }

    /// <summary>Size of the window's drawing area in pixels; the host keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>
    /// Called at the start of every frame, once the clock has counted the frame and before the
    /// interface reads the input: where a recorder copies the frame's input, or a replay puts its own.
    /// </summary>
    public Action? FrameStarting { get; set; }

    /// <summary>True while the interface hands this frame's input to its widgets (the frame's first phase).</summary>
    public bool InInputPhase { get; private set; }

    /// <summary>Raised once when the scene is torn down, so single-instance references can be cleared.</summary>
    public event Action? TornDown;

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsTornDown { get; private set; }

    /// <summary>Adds a detached object tree as a root (or under a parent) and runs its creation steps.</summary>
    public SceneObject Add(SceneObject obj, SceneObject? parent = null)
    {
        if (obj.Scene != null && obj.Scene != this) throw new InvalidOperationException("The object belongs to another scene.");
        if (parent != null)
        {
            if (parent.Scene != this) throw new InvalidOperationException("The parent is not in this scene.");
            obj.SetParent(parent, keepWorldPose: false);
            return obj;
        }
        if (obj.Parent != null) obj.SetParent(null, keepWorldPose: true);
        obj.SetSceneRecursive(this);
        AddRoot(obj);
        obj.RefreshActivation();
        return obj;
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => Add(new SceneObject(name), parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) => Add(template.Build(), parent);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject obj = template.Build();
        // Place before adding so creation steps already see the pose.
        if (parent == null)
        {
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
            return Add(obj);
        }
        bool wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        Add(obj, parent);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(wasActive);
        return obj;
    }

    public SceneObject? Find(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == name) return roots[i];
            SceneObject? found = roots[i].FindChild(name);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            T? found = roots[i].GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// One frame: physics steps, first-frame steps, frame steps, routines, late-frame steps and
    /// delayed destroys. The host has filled the input before and draws after.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        if (IsTornDown) return;
        if (unscaledDelta < 0) unscaledDelta = 0;
        GameClock clock = Clock;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaledDelta;
        clock.UnscaledTime += unscaledDelta;

        FrameStarting?.Invoke();

        // (1) input events: the user interface lays out and hands pointers to its widgets.
        InInputPhase = true;
        Ui.ProcessInput();
        InInputPhase = false;

        float scaled = unscaledDelta * clock.TimeScale;
        float frameStart = clock.Time;
        float frameEnd = frameStart + scaled;

        // (2) physics: as many fixed steps as scaled time allows, none while paused.
        if (clock.TimeScale > 0)
        {
            clock.Accumulator += scaled;
            int steps = 0;
            clock.InPhysicsStep = true;
            clock.DeltaTime = clock.FixedStep;
            while (clock.Accumulator >= clock.FixedStep && steps < clock.MaxStepsPerFrame)
            {
                clock.Accumulator -= clock.FixedStep;
                steps++;
                clock.Time = Math.Min(frameEnd, frameStart + steps * clock.FixedStep);
                Physics.PrepareStep();
                physicsPhase.Run();
                Physics.Step(clock.FixedStep);
            }
            if (clock.Accumulator >= clock.FixedStep)
            {
                // The steps not run are dropped from game time too, so it keeps with physics (GameClock.MaxStepsPerFrame).
                // Whole steps, with a little slack: 0.44 % 0.02 comes out a hair under 0.02 in floats.
                float whole = MathF.Floor(clock.Accumulator / clock.FixedStep + 1e-3f) * clock.FixedStep;
                float kept = Math.Max(0f, clock.Accumulator - whole);
                float dropped = clock.Accumulator - kept;
                clock.Accumulator = kept;
                clock.DroppedTime += dropped;
                frameEnd = Math.Max(frameStart, frameEnd - dropped);
                scaled = frameEnd - frameStart;
            }
            clock.InPhysicsStep = false;
        }
        clock.Time = frameEnd;
        clock.DeltaTime = scaled;

        // (3) first-frame steps, for everything that became active before this frame's steps.
        for (int i = 0; i < awaitingFirstFrame.Count; i++)
        {
            Component c = awaitingFirstFrame[i];
            if (c.destroyed || c.started || !c.enabledInScene) continue;
            c.started = true;
            c.OnFirstFrame();
        }
        // One switched off before its first frame leaves the list; switched on again, it comes back in its place.
        awaitingFirstFrame.RemoveAll(static c => c.started || c.destroyed || !c.enabledInScene);

        // (4) frame steps.
        framePhase.Run();
        // (5) routines.
        Routines.Resume();
        // (6) late-frame steps.
        latePhase.Run();
        // (7) delayed destroys whose time has come.
        RunDestroys();
    }

    /// <summary>Destroys everything and raises <see cref="TornDown"/>, which clears static references.</summary>
    public void TearDown()
    {
        if (IsTornDown) return;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count) roots[i].DestroyNow();
        }
        IsTornDown = true;
        TornDown?.Invoke();
        TornDown = null;
    }

    internal void ScheduleDestroy(SceneObject obj, float delay)
    {
        obj.PendingDestroy = true;
        pendingDestroys.Add((obj, Clock.Time + Math.Max(0f, delay)));
    }

    private void RunDestroys()
    {
        if (pendingDestroys.Count == 0) return;
        float now = Clock.Time;
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            (SceneObject obj, float at) = pendingDestroys[i];
            if (at > now) continue;
            obj.DestroyNow();
        }
        pendingDestroys.RemoveAll(static p => p.obj.IsDestroyed);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal bool HasRoot(SceneObject obj) => roots.Contains(obj);

    internal void CreateAndEnable(Component c)
    {
        if (c.destroyed || c.enabledInScene) return;
        if (!c.created)
        {
            c.created = true;
            c.creationIndex = nextCreationIndex++;
            physicsPhase.Register(c);
            framePhase.Register(c);
            latePhase.Register(c);
            c.OnCreate();
            // The creation step may have deactivated or destroyed its own object.
            if (c.destroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        c.enabledInScene = true;
        RefreshPhases(c);
        if (!c.started) AwaitFirstFrame(c);
        if (c is Collider col) Physics.Register(col);
        else if (c is Rigidbody rb) Physics.Register(rb);
        c.OnEnable();
    }

    /// <summary>
    /// Lists a component for its first-frame step, keeping the list in creation order, so pooled
    /// copies parked before their first frame cost nothing while they wait and still start in order.
    /// </summary>
    private void AwaitFirstFrame(Component c)
    {
        int n = awaitingFirstFrame.Count;
        if (n == 0 || awaitingFirstFrame[n - 1].creationIndex <= c.creationIndex)
        {
            awaitingFirstFrame.Add(c);
            return;
        }
        int lo = 0, hi = n;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (awaitingFirstFrame[mid].creationIndex <= c.creationIndex) lo = mid + 1;
            else hi = mid;
        }
        awaitingFirstFrame.Insert(lo, c);
    }

    internal void Disable(Component c)
    {
        if (!c.enabledInScene) return;
        c.enabledInScene = false;
        RefreshPhases(c);
        c.activationEpoch++;
        if (c is Collider col) Physics.Unregister(col);
        else if (c is Rigidbody rb) Physics.Unregister(rb);
        c.OnDisable();
    }

    internal void Forget(Component c)
    {
        Physics.MarkWiringChanged();
        physicsPhase.Forget(c);
        framePhase.Forget(c);
        latePhase.Forget(c);
    }

    /// <summary>Brings the component's phase bits up to date after it was enabled, disabled or went idle or back.</summary>
    internal void RefreshPhases(Component c)
    {
        physicsPhase.Refresh(c);
        framePhase.Refresh(c);
        latePhase.Refresh(c);
    }
}
