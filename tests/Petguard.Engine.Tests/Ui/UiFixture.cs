using System.Numerics;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

/// <summary>A scene with one canvas on a headless host, and helpers to hang widgets on it.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Scene = new Scene.Scene(seed: 1) { ScreenSize = new Vector2(width, height) };
        Host = new HeadlessHost(Scene);
        Canvas = Scene.CreateObject("Canvas");
        Canvas.AddComponent(new UiCanvas());
    }

    public Scene.Scene Scene { get; }
    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; }

    /// <summary>A widget with a top-left anchored rectangle in reference units.</summary>
    public SceneObject Widget(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(UiRect.At(Vector2.Zero, new Vector2(x, y), new Vector2(w, h)));
        Scene.Add(obj, parent ?? Canvas);
        return obj;
    }

    public PointerRecorder Recorder(string name, float x, float y, float w, float h, SceneObject? parent = null)
        => Widget(name, x, y, w, h, parent).AddComponent(new PointerRecorder());

    public (Button button, List<string> clicks) Button(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        SceneObject obj = Widget(name, x, y, w, h, parent);
        obj.AddComponent(new Image());
        Button button = obj.AddComponent(new Button());
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    public void Layout() => Scene.Ui.UpdateLayout();
}
