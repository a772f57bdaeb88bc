using Engine;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// One currency counter of the top bar, following the inventory: a gain counts up, a spend snaps the count
/// and floats the spent amount. Its add button opens the shop once the shop is discovered, and its attractor
/// is where fly effects send the currency's icons.
/// </summary>
public sealed class CurrencyPanelController : Controller<CurrencyPanelView, CurrencyPanelModel>
{
    public const float TransparencyDuration = 0.25f;
    public const string AddButtonAction = "button_click";

    /// <summary>Where fly effects send their icons; template data.</summary>
    public UIParticleAttractor? m_attractor;
    private Currency? m_currency;

    public Currency? CurrencyData => m_currency;
    public RectTransform? IconTransform => view.IconTransform;

    public bool ManuelUpdate
    {
        get => view.ManuelUpdate;
        set => view.ManuelUpdate = value;
    }

    /// <summary>Binds the counter to a currency and shows the owned quantity at once, without counting.</summary>
    public void Setup(Currency currency)
    {
        m_currency = currency;
        view.SetIcon(IconSprites.Find(currency.icon));
        if (currency.showMaxValue) view.formatter = value => value + "/" + currency.MaxQuantity;
        var owned = Fanwick.GetOwnedQuantity(currency.id);
        view.NumberAnimator.InitializeValue(owned);
        Model.Set(CurrencyPanelModel.ValueKey, owned);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        SetView();
        base.Open();
    }

    /// <summary>Fades the panel on real time; input follows at once.</summary>
    public void SetTransparency(float value, bool interactable)
    {
        if (view.canvasGroup is not { } group) return;
        Tweens.Kill(group);
        group.FadeTo(value, TransparencyDuration).SetUpdate(true);
        group.interactable = interactable;
        group.blocksRaycasts = interactable;
    }

    /// <summary>Advances the count by that share of its animation and punches the icon.</summary>
    public void UpdateValue(float deltaTime)
    {
        view.NumberAnimator.Tick(view.ValueUpdateDuration * deltaTime);
        view.PunchIconAnimation();
    }

    public UIParticleAttractor? GetParticleAttractor() => m_attractor;

    /// <summary>The add button shows only once the shop is discovered.</summary>
    public void SetView() => view.SetAddButtonVisibility(PlayerData.IsStoreDiscovered);

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.OnAddClick += h, h => view.OnAddClick -= h, OnAddButtonClicked);
        Listen<InventoryEventDelegate>(h => Fanwick.ItemAdded += h, h => Fanwick.ItemAdded -= h, OnItemAdded);
        Listen<InventoryEventDelegate>(h => Fanwick.ItemRemoved += h, h => Fanwick.ItemRemoved -= h, OnItemRemoved);
    }

    private void OnAddButtonClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(AddButtonAction, "currencypanel_" + m_currency?.id + "_add");
        if (PlayerData.IsStoreDiscovered) UIManager.Instance.OpenShop();
    }

    // The count shown is read anew: the event's quantity is the change, not the total.
    private void OnItemAdded(string itemId, int quantity)
    {
        if (m_currency is null || m_currency.id != itemId) return;
        Model.Set(CurrencyPanelModel.ValueKey, Fanwick.GetOwnedQuantity(itemId));
    }

    private void OnItemRemoved(string itemId, int quantity)
    {
        if (m_currency is null || m_currency.id != itemId) return;
        Model.Set(CurrencyPanelModel.ValueKey, Fanwick.GetOwnedQuantity(itemId));
        if (gameObject.activeInHierarchy) view.SpendAnimation(-quantity);
    }
}
