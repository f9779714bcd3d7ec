using System.Reflection;

namespace Petguard.Engine.Scene;

/// <summary>The scene's scheduler of timed routines.</summary>
public sealed class Routines
{
    private readonly Scene scene;
    private readonly List<Routine> running = new(256);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    internal Routines(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine { Owner = owner, Steps = steps.GetEnumerator(), StartedFrame = scene.Clock.FrameCount, OwnerEpoch = owner.activationEpoch };
        if (!owner.IsActive)
        {
            // An inactive object runs nothing, routines included.
            routine.Stop();
            return routine;
        }
        if (Advance(routine)) running.Add(routine);
        return routine;
    }

    /// <summary>Runs the next step; false when the routine has ended.</summary>
    private bool Advance(Routine routine)
    {
        IEnumerator<Wait>? steps = routine.Steps;
        if (steps == null) return false;
        if (!steps.MoveNext())
        {
            routine.Stop();
            return false;
        }
        if (routine.Steps == null) return false; // stopped from inside its own step
        Wait w = steps.Current;
        routine.WaitFrame = w.IsFrame;
        routine.ResumeAt = scene.Clock.Time + w.SecondsToWait;
        routine.StartedFrame = scene.Clock.FrameCount;
        return true;
    }

    internal void Resume()
    {
        long frame = scene.Clock.FrameCount;
        float now = scene.Clock.Time;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = running[i];
            // Deactivation stops a routine for good, even if the object is active again by now.
            if (r.Steps == null || r.Owner == null || !r.Owner.IsActive || r.Owner.activationEpoch != r.OwnerEpoch)
            {
                r.Stop();
                continue;
            }
            // A routine never resumes in the frame it last yielded in.
            if (r.StartedFrame >= frame) continue;
            if (!r.WaitFrame && now < r.ResumeAt) continue;
            Advance(r);
        }
        running.RemoveAll(static r => r.Steps == null);
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) running[i].Stop();
        }
    }

    internal void StopAllOf(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner is { } o && o.IsAttached && o.SceneObject == obj) running[i].Stop();
        }
    }

    internal static IEnumerable<Wait> DelayedCall(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    internal static IEnumerable<Wait> DelayedCall(Component target, string methodName, float delay)
    {
        MethodInfo? method = Find(target.GetType(), methodName);
        yield return Wait.Seconds(delay);
        method?.Invoke(target, null);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        if (!MethodCache.TryGetValue((type, name), out MethodInfo? m))
        {
            m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            MethodCache[(type, name)] = m;
        }
        return m;
    }
}
