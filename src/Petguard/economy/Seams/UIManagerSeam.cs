using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Economy.Seams;

/// <summary>
/// Stand-in for the window manager's message line and element table until <c>UIManager</c> lands:
/// callers go through here, and this is replaced by <c>UIManager.i.Log</c> and <c>UIManager.i.elements</c>.
/// </summary>
public static class UIManagerSeam
{
    private static readonly Dictionary<UIElementIDs, SceneObject> elements = [];

    /// <summary>The last text put on the message line.</summary>
    public static string? LastMessage { get; private set; }

    public static void Log(string message) => LastMessage = message;

    public static bool TryGetElement(UIElementIDs id, out SceneObject element) => elements.TryGetValue(id, out element!);

    public static void AddElement(Scene scene, UIElementIDs id, SceneObject element)
    {
        elements.TryAdd(id, element);
        ManagerRegistry.Register(scene, Clear);
    }

    private static void Clear()
    {
        elements.Clear();
        LastMessage = null;
    }
}
