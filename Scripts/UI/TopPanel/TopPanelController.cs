using System.Diagnostics.CodeAnalysis;
using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The bar above the menu screens and the game-over popups: one counter per configured currency and the
/// settings button. Popups and tutorials restyle it with an <see cref="OverlayConfig"/>.
/// </summary>
public sealed class TopPanelController : Controller<TopPanelView>
{
    private OrderedDictionary<Currency, CurrencyPanelController> _currencyPanels = new(ReferenceEqualityComparer.Instance);

    protected override void Initialize()
    {
        base.Initialize();
        // A copy must not share its template's dictionary.
        _currencyPanels = new OrderedDictionary<Currency, CurrencyPanelController>(ReferenceEqualityComparer.Instance);
        if (view.CurrencyPanelsContainer is not { } container) return;
        foreach (var currency in view.currencies)
        {
            if (_currencyPanels.ContainsKey(currency)) continue;
            var panel = container.Mount<CurrencyPanelController>();
            if (panel is null) continue;
            panel.Setup(currency);
            _currencyPanels.Add(currency, panel);
        }
    }

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.OnSettingsButtonClick += h, h => view.OnSettingsButtonClick -= h, OnSettingsClick);
        var gameManager = GameManager.Instance;
        Listen<Action<UserState>>(h => gameManager.OnUserStateChanged += h, h => gameManager.OnUserStateChanged -= h, OnUserStateChanged);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        foreach (var panel in _currencyPanels.Values) panel.Open();
    }

    public override void Close()
    {
        foreach (var panel in _currencyPanels.Values) panel.Close();
        base.Close();
    }

    /// <summary>Applies a look: the settings button at once, each currency panel with a short fade.</summary>
    public void SetCanvasGroup(OverlayConfig config)
    {
        if (_currencyPanels.Count == 0) return;
        if (view.settingsCanvasGroup is { } settings)
        {
            settings.alpha = config.settingTransparency;
            settings.interactable = config.interaction;
        }
        FirstPanelOf(ItemCategory.Energy)?.SetTransparency(config.energyTransparency, config.interaction);
        FirstPanelOf(ItemCategory.Money)?.SetTransparency(config.moneyTransparency, config.interaction);
        FirstPanelOf(ItemCategory.Gold)?.SetTransparency(config.goldTransparency, config.interaction);
    }

    public bool TryGetCurrencyPanel(Currency currency, [NotNullWhen(true)] out CurrencyPanelController? currencyPanel) =>
        _currencyPanels.TryGetValue(currency, out currencyPanel);

    /// <summary>Refreshes every counter's add button, for when the shop has just been discovered.</summary>
    public void ValidateCurrencyPanels()
    {
        foreach (var panel in _currencyPanels.Values) panel.SetView();
    }

    private CurrencyPanelController? FirstPanelOf(ItemCategory category)
    {
        foreach (var (currency, panel) in _currencyPanels)
            if (currency.category == category) return panel;
        return null;
    }

    // The menu's settings are no use in a level, which has its own.
    private void OnUserStateChanged(UserState state) => view.settingsButton?.gameObject.SetActive(state == UserState.MainMenu);

    private static void OnSettingsClick() => UIManager.Instance.OpenSettingsMenu(SettingsType.MainMenu);
}
