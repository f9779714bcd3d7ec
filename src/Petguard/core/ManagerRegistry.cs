using Petguard.Engine.Scene;

namespace Petguard.Core;

/// <summary>
/// The single-instance convention of the managers, in one place: the claim on creation and the one
/// list of clear actions that a scene's teardown runs, so no static reference outlives its scene.
/// </summary>
public static class ManagerRegistry
{
    private static readonly List<Action> clearActions = new(32);
    private static Scene? hookedScene;

    /// <summary>
    /// Claims <paramref name="slot"/> (a manager's static <c>i</c>) for <paramref name="candidate"/>.
    /// True when the slot was empty and is now taken: the caller runs its <c>Init</c>. A different
    /// instance already in charge makes the candidate destroy its own scene object.
    /// </summary>
    /// <param name="clear">Empties the slot; non-capturing, e.g. <c>static () =&gt; i = null</c>.</param>
    public static bool Claim<T>(ref T? slot, T candidate, Action clear) where T : Component
    {
        if (slot == null)
        {
            slot = candidate;
            Register(candidate.Scene, clear);
            return true;
        }
        if (!ReferenceEquals(slot, candidate)) candidate.SceneObject.Destroy();
        return false;
    }

    /// <summary>Adds a clear action run when <paramref name="scene"/> is torn down (once per action).</summary>
    public static void Register(Scene scene, Action clear)
    {
        if (!clearActions.Contains(clear)) clearActions.Add(clear);
        if (hookedScene == scene) return;
        scene.TornDown += ClearAll;
        hookedScene = scene;
    }

    /// <summary>Clears every registered static reference.</summary>
    public static void ClearAll()
    {
        for (int k = 0; k < clearActions.Count; k++) clearActions[k]();
        hookedScene = null;
    }
}
