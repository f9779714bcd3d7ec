using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The cookie count in a pill at the top right, with a drawn cookie.</summary>
internal static class CookieBadge
{
    public static Label Build(UiLayout ui, SceneObject parent, UIElementIDs? element = null, string name = "Cookies")
    {
        Image pill = Panel(parent, name, UiRect.At(new(1, 0), new(-60, 50), new(330, 100)), UiPalette.Panel, 50, outlined: true);
        pill.raycastTarget = false;
        DrawnCookie(pill.SceneObject, UiRect.At(new(0, 0.5f), new(20, 0), new(72, 72), new(0, 0.5f)));
        Label count = Text(pill.SceneObject, "Count", UiRect.At(new(1, 0.5f), new(-28, 0), new(210, 80), new(1, 0.5f)), "0", 52, UiPalette.Gold, align: HorizontalAlign.Right);
        if (element is { } id) ui.Element(id, count);
        return count;
    }

    /// <summary>A round biscuit with chips, from three discs.</summary>
    public static void DrawnCookie(SceneObject parent, UiRect rect)
    {
        float r = rect.sizeDelta.X / 2;
        Image body = Panel(parent, "Cookie", rect, new(0.86f, 0.6f, 0.32f), r);
        body.raycastTarget = false;
        body.outlineWidth = 3;
        body.outlineColor = new(0.55f, 0.33f, 0.15f);
        float chip = r * 0.32f;
        (float x, float y)[] chips = [(-0.35f, -0.3f), (0.3f, -0.1f), (-0.1f, 0.35f)];
        foreach ((float x, float y) in chips)
        {
            Panel(body.SceneObject, "Chip", UiKit.Centre(x * r, y * r, chip, chip), new(0.35f, 0.2f, 0.1f), chip / 2).raycastTarget = false;
        }
    }
}
