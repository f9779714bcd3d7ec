using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Content;

/// <summary>
/// A button that does nothing when pressed is a wiring fault of the scene (a card whose owner never
/// took it), and a player stuck behind it cannot go on, so the built scene is checked for them.
/// </summary>
internal static class UnwiredButtonCheck
{
    public static List<ContentFault> Find(Scene scene)
    {
        var faults = new List<ContentFault>();
        foreach (SceneObject root in scene.Roots) Walk(root, root.Name, faults);
        return faults;
    }

    private static void Walk(SceneObject obj, string path, List<ContentFault> faults)
    {
        if (obj.GetComponent<Button>() is { } button && button.onClick.Count == 0)
        {
            faults.Add(new ContentFault("scene", path, null, "a button with nothing to do when pressed"));
        }
        foreach (SceneObject child in obj.Children) Walk(child, path + "/" + child.Name, faults);
    }
}
