using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// The keyboard on an open shop list: the shop-row keys (the arrows unless rebound) move a visible
/// focus from row to row and scroll it into view, Enter buys the focused row. The focus starts on
/// the first row each time the list is shown. The list is a focus scope of its own: its keys act
/// only while it leads, so with the buy menu or the yes/no menu shown after it, Enter answers that
/// menu and buys nothing here; its focus is drawn only while it leads.
/// </summary>
public sealed class ShopListKeys : Component
{
    internal ShopSystem? list;
    internal ScrollView? scroll;
    /// <summary>Names the keys in use under the list.</summary>
    internal Label? hint;
    internal Color focusColor = new(1f, 1f, 1f, 1f);
    internal float focusWidth = 7f;

    private int focused;
    private FocusScope? scope;

    /// <summary>The focused row among the shown ones, or -1 when the list shows none.</summary>
    public int Focused => focused < ShownCount() ? focused : -1;

    protected override void OnCreate() => scope = GetComponent<FocusScope>();

    protected override void OnEnable()
    {
        focused = 0;
        scroll?.ScrollToTop();
        GameSettings settings = GameSettings.Current;
        hint?.SetText(KeyNames.Cap(settings.KeyFor(GameAction.ShopRowUp)) + " / " + KeyNames.Cap(settings.KeyFor(GameAction.ShopRowDown)) + " CHOOSE, ENTER BUYS");
    }

    protected override void OnFrame()
    {
        // A question asked over the list takes the keys.
        if (list == null || Scene.Ui.Focus.IsMutedByModal(SceneObject)) return;
        int shown = ShownCount();
        if (shown == 0) return;
        UiFocus focus = Scene.Ui.Focus;
        bool leads = scope == null || focus.LeadingScope == scope;
        if (focused >= shown) focused = shown - 1;
        ShopEntry? row = Shown(focused);
        ShowFocus(leads ? row : null);
        if (!leads || focus.KeyCapture != null || focus.KeyUsedIn(Clock.FrameCount)) return;
        Keyboard keys = Scene.Input.Keyboard;
        GameSettings settings = GameSettings.Current;
        bool down = keys.WasPressed(settings.KeyFor(GameAction.ShopRowDown));
        bool up = keys.WasPressed(settings.KeyFor(GameAction.ShopRowUp));
        if (down || up)
        {
            focused = down ? Math.Min(focused + 1, shown - 1) : Math.Max(focused - 1, 0);
            row = Shown(focused);
            ShowFocus(row);
            if (row != null) ScrollTo(row);
            focus.UseKey(Clock.FrameCount);
            return;
        }
        if (row != null && keys.WasPressed(Key.Enter))
        {
            focus.UseKey(Clock.FrameCount);
            row.GetComponent<Button>()?.Click();
        }
    }

    private int ShownCount()
    {
        if (list == null) return 0;
        int n = 0;
        List<ShopEntry> rows = list.shopEntryContainers;
        for (int k = 0; k < rows.Count; k++)
        {
            if (rows[k].SceneObject.ActiveSelf) n++;
        }
        return n;
    }

    private ShopEntry? Shown(int index)
    {
        List<ShopEntry> rows = list!.shopEntryContainers;
        for (int k = 0, n = 0; k < rows.Count; k++)
        {
            if (!rows[k].SceneObject.ActiveSelf) continue;
            if (n++ == index) return rows[k];
        }
        return null;
    }

    private void ShowFocus(ShopEntry? focusedRow)
    {
        List<ShopEntry> rows = list!.shopEntryContainers;
        for (int k = 0; k < rows.Count; k++)
        {
            if (rows[k].body is not { } body) continue;
            bool on = rows[k] == focusedRow;
            body.outlineWidth = on ? focusWidth : 0f;
            body.outlineColor = focusColor;
        }
    }

    /// <summary>Scrolls just far enough that the row is wholly inside the viewport.</summary>
    private void ScrollTo(ShopEntry row)
    {
        if (scroll?.viewport is not { } viewport || row.GetComponent<UiRect>() is not { } rect) return;
        float scale = viewport.PixelScale.Y;
        if (scale <= 0) return;
        PixelRect view = viewport.ScreenRect;
        PixelRect r = rect.ScreenRect;
        if (r.Min.Y < view.Min.Y) scroll.scrollOffset -= (view.Min.Y - r.Min.Y) / scale;
        else if (r.Max.Y > view.Max.Y) scroll.scrollOffset += (r.Max.Y - view.Max.Y) / scale;
    }
}
