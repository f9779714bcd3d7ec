using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>A campaign level card: difficulty colour, map icon, number, how many waves, and a padlock while locked.</summary>
internal static class LevelIconTemplate
{
    public const string Name = "level-selection-icon";
    public static readonly Vector2 Size = new(720, 190);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var card = new SceneObject("LevelIcon");
        card.AddComponent(new UiRect { sizeDelta = Size });
        card.AddComponent(new LayoutElement { preferredHeight = Size.Y });
        Image background = card.AddComponent(new Image { color = UiPalette.Sky, cornerRadius = 26, outlineWidth = 4, outlineColor = new Color(1, 1, 1, 0.45f) });
        card.AddComponent(new Button());

        Image well = Panel(card, "MapWell", UiRect.At(new(0, 0.5f), new(20, 0), new(160, 160), new(0, 0.5f)), new Color(0, 0, 0, 0.3f), 22);
        well.raycastTarget = false;
        Image map = Icon(well.SceneObject, "MapIcon", UiRect.Fill(8));
        Text(card, "Caption", UiRect.At(new(0, 0.5f), new(210, -34), new(300, 50), new(0, 0.5f)), "LEVEL", 36, UiPalette.Cream, align: HorizontalAlign.Left);
        Label number = Text(card, "Number", UiRect.At(new(0, 0.5f), new(210, 26), new(300, 100), new(0, 0.5f)), "1", 88, UiPalette.Cream, align: HorizontalAlign.Left);
        // Beside the caption, clear of the padlock and its word on a locked card.
        Label waves = Text(card, "Waves", UiRect.At(new(0, 0.5f), new(330, -34), new(220, 50), new(0, 0.5f)), "", 36, UiPalette.Cream, align: HorizontalAlign.Left);

        // Locked, the card is all but blacked out under the padlock, whatever its difficulty colour;
        // open cards show their colour in full.
        Image shade = Panel(card, "Locked", UiRect.Fill(), new Color(0.05f, 0.04f, 0.1f, 0.82f), 26);
        shade.outlineWidth = 4;
        shade.outlineColor = new Color(0.5f, 0.48f, 0.6f, 0.6f);
        shade.raycastTarget = false;
        Padlock(shade.SceneObject, UiRect.At(new(1, 0.5f), new(-70, 6), new(84, 100), new(1, 0.5f)));
        Text(shade.SceneObject, "Caption", UiRect.At(new(1, 0.5f), new(-180, 34), new(220, 60), new(1, 0.5f)), "LOCKED", 40, UiPalette.Muted, align: HorizontalAlign.Right);

        card.AddComponent(new LevelSelectionIcon { mapIcon = map, background = background, levelNumber = number, waves = waves, locked = shade.SceneObject });
        return card;
    }

    /// <summary>A shackle ring over a body, both rounded panels.</summary>
    private static void Padlock(SceneObject parent, UiRect rect)
    {
        SceneObject lockObj = Node(parent, "Padlock", rect);
        Image shackle = Panel(lockObj, "Shackle", UiRect.At(new(0.5f, 0), new(0, 0), new(56, 64), new(0.5f, 0)), Color.Clear, 28);
        shackle.outlineWidth = 11;
        shackle.outlineColor = UiPalette.Gold;
        shackle.raycastTarget = false;
        Panel(lockObj, "Body", UiRect.At(new(0.5f, 1), new(0, 0), new(84, 60), new(0.5f, 1)), UiPalette.Gold, 12).raycastTarget = false;
    }
}
