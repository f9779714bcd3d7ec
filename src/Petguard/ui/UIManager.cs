using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// Owns the top level of the user interface: one window shown at a time with the history of the
/// ones before, each window's camera preset, and the shared in-game pieces (message line, item
/// display, yes/no menu, buy menu, message text). Other code finds its displays in <see cref="elements"/>.
/// </summary>
public sealed class UIManager : Component
{
    public bool initialized;
    public static UIManager? i;
    internal UIElement[] elementConfig = [];
    public readonly Dictionary<UIElementIDs, SceneObject> elements = [];
    internal UIWindow[] windowConfig = [];
    public readonly Dictionary<UIWindowIDs, UIWindow> windows = [];
    private readonly Stack<UIWindowIDs> prevWindows = new();
    public UIWindowIDs currentWindow = UIWindowIDs.HomeScreen;
    private Label? logText;
    private ItemDisplay? itemDisplay;

    /// <summary>The windows shown before the current one, most recent first.</summary>
    public IReadOnlyCollection<UIWindowIDs> PreviousWindows => prevWindows;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    /// <summary>The player's interface scale works from the next layout on, with no restart.</summary>
    protected override void OnFrame() => Scene.Ui.InterfaceScale = GameSettings.Current.interfaceScale;

    public void Init()
    {
        if (initialized) return;
        foreach (UIWindow w in windowConfig)
        {
            if (w.window == null || windows.ContainsKey(w.id)) continue;
            w.window.SetActive(false);
            windows.Add(w.id, w);
        }
        foreach (UIElement e in elementConfig)
        {
            if (e.element != null) elements.TryAdd(e.id, e.element);
        }
        if (elements.TryGetValue(UIElementIDs.LogText, out SceneObject? log)) logText = log.GetComponent<Label>();
        if (elements.TryGetValue(UIElementIDs.ItemDisplay, out SceneObject? item)) itemDisplay = item.GetComponent<ItemDisplay>();
        HideMessage();
        PrepareShopLists();
        InitCallbacks();
        initialized = true;
    }

    /// <summary>Every shop list makes its rows now, not the first time a player opens it mid-game.</summary>
    private void PrepareShopLists()
    {
        foreach (SceneObject element in elements.Values)
        {
            element.GetComponentInChildren<ShopSystem>(includeInactive: true)?.Prepare();
        }
    }

    private void InitCallbacks()
    {
        CustomEventManager? hub = CustomEventManager.i;
        if (hub == null) return;
        hub.OnStartUp += () => SetWindow(UIWindowIDs.TitleScreen);
        hub.OnStartUp += ShowSaveNotice;
        hub.GameBegin += () => SetWindow(UIWindowIDs.InGame);
        hub.GameEnd += () =>
        {
            HideBuyMenu();
            HideItem();
            HideYesNoMenu();
        };
        hub.WinGame += () => SetWindow(UIWindowIDs.WinningScreen);
        hub.LoseGame += () => SetWindow(UIWindowIDs.LosingScreen);
        hub.ExitGame += () => SetWindow(UIWindowIDs.HomeScreen);
        hub.OnAccept += HideYesNoMenu;
        hub.OnDecline += HideYesNoMenu;
    }

    /// <summary>Shows <paramref name="id"/>; the window shown so far joins the history.</summary>
    public void SetWindow(UIWindowIDs id)
    {
        // A window the scene does not have is refused outright, so one window always stays shown.
        if (!windows.TryGetValue(id, out UIWindow? next)) return;
        if (windows.TryGetValue(currentWindow, out UIWindow? shown)) shown.window!.SetActive(false);
        prevWindows.Push(currentWindow);
        currentWindow = id;
        next.window!.SetActive(true);
        CameraManager.i?.SetCamera(next.cameraSettings);
    }

    public void BackToPreviousWindow()
    {
        if (prevWindows.Count == 0) return;
        if (windows.TryGetValue(currentWindow, out UIWindow? shown)) shown.window!.SetActive(false);
        currentWindow = prevWindows.Pop();
        if (!windows.TryGetValue(currentWindow, out UIWindow? back)) return;
        back.window!.SetActive(true);
        CameraManager.i?.SetCamera(back.cameraSettings);
    }

    /// <summary>The message line; re-activating its label restarts its fade, so a repeat shows afresh.</summary>
    public void Log(string message)
    {
        if (logText == null) return;
        logText.SceneObject.SetActive(false);
        logText.SceneObject.SetActive(true);
        logText.SetText(message);
    }

    public void ShowItem(WeaponIDs weapon)
    {
        if (itemDisplay != null && DatabankManager.i is { } db && db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? rec))
        {
            ShowItemLook(rec.icon, rec.rank);
        }
        HideBuyMenu();
    }

    public void ShowItem(TacticalEquipmentIDs tacticalEquipment)
    {
        if (itemDisplay != null && DatabankManager.i is { } db && db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(tacticalEquipment, out TacticalEquipmentSO? rec))
        {
            ShowItemLook(rec.icon, ItemRankIDs.Basic);
        }
        HideBuyMenu();
    }

    public void ShowItem(PowerUpIDs powerUp)
    {
        if (itemDisplay != null && DatabankManager.i is { } db && db.powerUpDB.powerUps.TryGetValue(powerUp, out PowerUpSO? rec))
        {
            ShowItemLook(rec.icon, rec.rank);
        }
        HideBuyMenu();
    }

    private void ShowItemLook(Icon? icon, ItemRankIDs rank)
    {
        itemDisplay!.SceneObject.SetActive(true);
        itemDisplay.SetIcon(icon);
        itemDisplay.SetRank(rank);
    }

    public void HideItem() => itemDisplay?.SceneObject.SetActive(false);

    public void ShowYesNoMenu() => ShowYesNoMenu("");

    /// <summary>The yes/no menu asking <paramref name="question"/> (what is offered, what it does, what it replaces).</summary>
    public void ShowYesNoMenu(string question)
    {
        if (!elements.TryGetValue(UIElementIDs.YNMenu, out SceneObject? menu)) return;
        menu.SetActive(true);
        menu.GetComponent<YesNoMenu>()?.SetQuestion(question);
    }

    public void HideYesNoMenu() => SetElementActive(UIElementIDs.YNMenu, false);

    public void ShowBuyMenu(string title, int price) => ShowBuyMenu(title, price, "");

    /// <summary>The buy menu for <paramref name="title"/> at <paramref name="price"/>, saying under it what can come out.</summary>
    public void ShowBuyMenu(string title, int price, string detail)
    {
        if (elements.TryGetValue(UIElementIDs.BuyMenu, out SceneObject? menu))
        {
            menu.SetActive(true);
            if (menu.GetComponent<BuyButton>() is { } button)
            {
                button.SetTitle(title);
                button.SetPrice(price);
                button.SetDetail(detail);
                if (ShopManager.i is { } shop) button.SetAffordable(shop.currentCoins >= price);
            }
        }
        HideYesNoMenu();
        HideItem();
    }

    public void HideBuyMenu() => SetElementActive(UIElementIDs.BuyMenu, false);

    /// <summary>The button that opens the list of the shop the player stands at.</summary>
    public void HideShopButton() => SetElementActive(UIElementIDs.ShopMenu, false);

    public void ShowMessage(string message)
    {
        if (!elements.TryGetValue(UIElementIDs.MessageText, out SceneObject? text)) return;
        text.SetActive(true);
        text.GetComponentInChildren<Label>(includeInactive: true)?.SetText(message);
    }

    /// <summary>Anything the save has to tell the player (a file it could not open), said once at launch.</summary>
    private void ShowSaveNotice()
    {
        if (SaveStateManager.TakeNotice() is { } notice) ShowMessage(notice);
    }

    public void HideMessage() => SetElementActive(UIElementIDs.MessageText, false);

    private void SetElementActive(UIElementIDs id, bool active)
    {
        if (elements.TryGetValue(id, out SceneObject? obj)) obj.SetActive(active);
    }
}
