using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Soak;

/// <summary>The buttons a player can press now: active, interactable, on an active canvas, with a centre on the screen.</summary>
internal static class VisibleButtons
{
    private static readonly List<Button> Found = new(128);

    public static void Collect(Scene scene, List<Button> into)
    {
        into.Clear();
        Vector2 screen = scene.ScreenSize;
        IReadOnlyList<UiCanvas> canvases = scene.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            Found.Clear();
            canvases[c].SceneObject.GetComponentsInChildren(Found);
            for (int k = 0; k < Found.Count; k++)
            {
                Button b = Found[k];
                if (b.interactable && OnScreen(b, screen)) into.Add(b);
            }
        }
        Found.Clear();
    }

    /// <summary>The active, interactable button of that name under <paramref name="root"/>, if it is on the screen.</summary>
    public static Button? Named(Scene scene, SceneObject root, string name)
    {
        Found.Clear();
        root.GetComponentsInChildren(Found);
        Button? hit = null;
        for (int k = 0; k < Found.Count && hit == null; k++)
        {
            if (Found[k].SceneObject.Name == name && Found[k].interactable && OnScreen(Found[k], scene.ScreenSize)) hit = Found[k];
        }
        Found.Clear();
        return hit;
    }

    public static Vector2 Centre(Button b) => b.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;

    private static bool OnScreen(Button b, Vector2 screen)
    {
        if (b.GetComponent<UiRect>() is not { } rect) return false;
        PixelRect r = rect.ScreenRect;
        Vector2 c = r.Center;
        return r.Width > 0 && r.Height > 0 && c.X >= 0 && c.Y >= 0 && c.X < screen.X && c.Y < screen.Y;
    }
}
