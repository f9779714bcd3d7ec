using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// A shop list row: the item's icon in a dark well on the left with its category icon on the
/// well's corner, the name, and a coin with the price on the right, all on the rank-coloured body.
/// </summary>
internal static class ShopEntryTemplate
{
    public const string Name = "shop-entry";
    public const float Height = 120f;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var row = new SceneObject("ShopEntry");
        row.AddComponent(new UiRect { sizeDelta = new Vector2(460, Height) });
        row.AddComponent(new LayoutElement { preferredHeight = Height });
        Image body = row.AddComponent(new Image { color = UiPalette.PanelSoft, cornerRadius = 22, outlineColor = new Color(1, 1, 1, 1) });
        Button button = row.AddComponent(new Button());

        Image well = Panel(row, "Well", UiRect.At(new(0, 0.5f), new(12, 0), new(96, 96), new(0, 0.5f)), new Color(0, 0, 0, 0.35f), 18);
        well.raycastTarget = false;
        Image icon = Icon(well.SceneObject, "Icon", UiRect.Fill(6));
        Image category = Icon(row, "Category", UiRect.At(new(0, 0.5f), new(84, 30), new(44, 44), new(0, 0.5f)));

        Label title = Text(row, "Title", UiRect.At(new(0, 0.5f), new(136, 0), new(160, 96), new(0, 0.5f)), "", 30, UiPalette.Cream, align: HorizontalAlign.Left);
        title.wrap = true;
        Label rank = Text(well.SceneObject, "RankMark", UiRect.At(new(0, 0), new(4, 0), new(60, 36), new(0, 0)), "", 30, UiPalette.Cream, align: HorizontalAlign.Left);
        // The price and its coin sit a little high, so the shortfall can be said in words under them.
        Image coin = Panel(row, "Coin", UiRect.At(new(1, 0.5f), new(-108, -14), new(38, 38), new(1, 0.5f)), UiPalette.Gold, 19);
        coin.outlineWidth = 4;
        coin.outlineColor = UiPalette.AccentDark;
        coin.raycastTarget = false;
        Label price = Text(row, "Price", UiRect.At(new(1, 0.5f), new(-14, -14), new(90, 60), new(1, 0.5f)), "0", 40, ShopEntry.Affordable, align: HorizontalAlign.Right);
        Label dearLabel = Text(row, "TooDear", UiRect.At(new(1, 1), new(-14, -6), new(160, 36), new(1, 1)), ShopEntry.TooDearText, 28, ShopEntry.Unaffordable, align: HorizontalAlign.Right);
        dearLabel.SceneObject.SetActive(false);

        ShopEntry entry = row.AddComponent(new ShopEntry { body = body, icon = icon, category = category, title = title, price = price, rankMark = rank, tooDear = dearLabel });
        button.onClick.AddListener(entry.RaiseClick);
        return row;
    }
}
