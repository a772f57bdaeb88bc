using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The top bar: the settings button and the container of the currency counters, in display order.</summary>
public sealed class TopPanelView : EmptyView
{
    public Button? settingsButton;
    public CanvasGroup? settingsCanvasGroup;
    public RectTransform? currencyPanelsContainer;
    public Currency[] currencies = [];

    public event Action? OnSettingsButtonClick;

    public RectTransform? CurrencyPanelsContainer => currencyPanelsContainer;

    protected override void AddHandlers() => settingsButton?.onClick.AddListener(RaiseSettingsClick);

    protected override void RemoveHandlers() => settingsButton?.onClick.RemoveListener(RaiseSettingsClick);

    private void RaiseSettingsClick() => OnSettingsButtonClick?.Invoke();
}
