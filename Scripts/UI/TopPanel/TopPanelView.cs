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

    protected override void AddHandlers() => BindTap(settingsButton, RaiseSettingsClick);

    private void RaiseSettingsClick() => OnSettingsButtonClick?.Invoke();
}
