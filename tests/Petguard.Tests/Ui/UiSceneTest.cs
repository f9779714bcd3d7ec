using Petguard.Catalogue;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>The game scene with its authored interface, started (the title is up).</summary>
public abstract class UiSceneTest : CoreSceneTest
{
    protected UiSceneTest()
    {
        Host = StartScene();
    }

    protected HeadlessHost Host { get; }
    protected static UIManager Ui => UIManager.i!;

    protected static SceneObject Element(UIElementIDs id) => Ui.elements[id];

    protected static SceneObject Window(UIWindowIDs id) => Ui.windows[id].window!;

    protected static List<UIWindowIDs> ActiveWindows()
    {
        var shown = new List<UIWindowIDs>();
        foreach ((UIWindowIDs id, UIWindow w) in Ui.windows)
        {
            if (w.window!.ActiveSelf) shown.Add(id);
        }
        return shown;
    }
}
