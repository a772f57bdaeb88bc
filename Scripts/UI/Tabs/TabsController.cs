using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.Utilities;

namespace Game.UI;

/// <summary>
/// The bottom bar of the menu. One tab is selected at a time: its screen opens and the previous one closes.
/// Locked tabs stay inert until their feature is discovered, and the chests tab shows a dot while a chest can
/// be opened. Every selection is reported to analytics and to <see cref="OnTabChanged"/>.
/// </summary>
public sealed class TabsController : Controller<TabsView>
{
    public const string TabClickAction = "button_click";

    /// <summary>The tab the bar opens on; template data.</summary>
    public int defaultTabIndex = (int)TabTypes.Home;
    private int _currentTabIndex;

    public event Action<TabTypes>? OnTabChanged;

    protected override void Initialize()
    {
        base.Initialize();
        foreach (var tab in view.Tabs)
        {
            tab.OnAnimationUpdate += UpdateLayoutGroup;
            tab.Initialize(TabsParent);
        }
    }

    protected override void AddHandlers()
    {
        var tabs = view.Tabs;
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            tabs[i].OnClick += () => SelectTab(index);
        }
        Listen<Action>(h => GachaInventoryManager.OnChestCountChanged += h, h => GachaInventoryManager.OnChestCountChanged -= h, ValidateGachaAlert);
        Listen<Action>(h => GachaInventoryManager.OnKeyCountChanged += h, h => GachaInventoryManager.OnKeyCountChanged -= h, ValidateGachaAlert);
    }

    /// <summary>Shows the bar on its default tab, or on <paramref name="tabType"/>, and the top bar with it.</summary>
    public void Open(bool defaultTab, TabTypes tabType)
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        ValidateGachaAlert();
        SelectTab(defaultTab ? defaultTabIndex : (int)tabType);
        UIManager.Instance.OpenTopPanel();
    }

    public override void Close()
    {
        foreach (var tab in view.Tabs) tab.OnClose();
        base.Close();
        UIManager.Instance.CloseTopPanel();
    }

    /// <summary>Sets a tab up again after its discovery flag changed; an unlocked tab stays as it is.</summary>
    public void ValidateTabLockState(TabTypes tabType)
    {
        foreach (var tab in view.Tabs)
            if (tab.TabType == tabType) tab.Initialize(TabsParent);
    }

    public void ValidateGachaAlert() => view.gachaAlert?.SetActive(PlayerData.IsGachaDiscovered && GachaInventoryManager.CanOpenChests());

    public UIParticleAttractor? GetParticleAttractor(TabTypes type)
    {
        foreach (var tab in view.Tabs)
            if (tab.TabType == type) return tab.Attractor;
        return null;
    }

    public MainMenuController? GetMainMenuController() => GetComponentInChildren<MainMenuController>();
    public ArmoryScreenController? GetArmoryScreenController() => GetComponentInChildren<ArmoryScreenController>();
    public ShopScreenController? GetShopScreenController() => GetComponentInChildren<ShopScreenController>();
    public GachaScreenController? GetGachaScreenController() => GetComponentInChildren<GachaScreenController>();

    /// <summary>Selects a tab; a tab that is locked or has no screen is refused, since there would be nothing to show.</summary>
    public void SelectTab(int tabIndex)
    {
        var tabs = view.Tabs;
        if (tabIndex < 0 || tabIndex >= tabs.Length) return;
        var selected = tabs[tabIndex];
        if (selected.IsLocked || selected.Tab is not { } screen)
        {
            this.Warn("Tab " + selected.TabType + " is locked or has no screen; it is not selected.");
            return;
        }
        AnalyticsManager.SendFirebaseUIEvent(TabClickAction, "tabs_" + screen.name);
        if (_currentTabIndex >= 0 && _currentTabIndex < tabs.Length) tabs[_currentTabIndex].UnSelect();
        _currentTabIndex = tabIndex;
        selected.Select();
        OnTabChanged?.Invoke((TabTypes)tabIndex);
    }

    private Transform TabsParent => view.TabsParent ?? transform;

    private void UpdateLayoutGroup()
    {
        if (view.Group is { } group) LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);
    }
}
