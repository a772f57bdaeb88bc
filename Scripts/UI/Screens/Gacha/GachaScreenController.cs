using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The chests tab: a button per chest kind, the owned keys and a buy-key button. Opening a chest with a key leaves
/// the tab for the chest's preview, which brings the tab back; without a key the buy-more-keys popup opens instead.
/// </summary>
public sealed class GachaScreenController : Controller<GachaScreenView, GachaScreenModel>
{
    public GachaChestButtonController[] chestButtons = [];

    /// <summary>Runs after a chest's preview opened; the gold-chest tutorial step attaches to it.</summary>
    public Action<ChestItem>? OnChestButtonClicked;

    private GachaChestPreviewScreenController? m_chestPreviewScreen;
    private bool _listening;

    public GachaChestPreviewScreenController? ChestPreviewScreen => m_chestPreviewScreen;

    protected override void Initialize()
    {
        base.Initialize();
        m_chestPreviewScreen = transform.Mount<GachaChestPreviewScreenController>();
        if (m_chestPreviewScreen is not null) m_chestPreviewScreen.GachaScreenController = this;
    }

    protected override void AddHandlers()
    {
        foreach (var button in chestButtons)
            Listen<Action<ChestItem>>(h => button.OnOpenClick += h, h => button.OnOpenClick -= h, OpenChest);
        BindTap(view.buyKeyButton, OpenBuyMoreKeyPopup);
    }

    protected override void RemoveHandlers()
    {
        StopListening();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        foreach (var button in chestButtons) button.Open();
        Model.Set(GachaScreenModel.KeyCount, Fanwick.GetOwnedQuantity(FanwickItemIds.Key));
        if (_listening) return;
        _listening = true;
        Fanwick.ItemAdded += OnItemAdded;
    }

    public override void Close()
    {
        StopListening();
        foreach (var button in chestButtons) button.Close();
        base.Close();
        m_chestPreviewScreen?.Close();
    }

    /// <summary>With a key, leaves the tab for the chest's preview; without one, offers keys.</summary>
    public void OpenChest(ChestItem chest)
    {
        if (Model.Get<int>(GachaScreenModel.KeyCount) <= 0)
        {
            OpenBuyMoreKeyPopup();
            return;
        }
        Close();
        m_chestPreviewScreen?.Open(chest);
        OnChestButtonClicked?.Invoke(chest);
    }

    public void OpenBuyMoreKeyPopup()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "gachascreen_buymorekey", ChestParameters());
        PopupsManager.Instance.BuyMoreKeysPopupController?.Open();
    }

    /// <summary>The owned keys and chests of each kind, sent with the chest screens' analytics.</summary>
    public static Dictionary<string, object> ChestParameters()
    {
        var parameters = new Dictionary<string, object> { ["chest_key"] = Fanwick.GetOwnedQuantity(FanwickItemIds.Key) };
        foreach (var id in GachaInventoryManager.ChestIDs) parameters[id] = Fanwick.GetOwnedQuantity(id);
        return parameters;
    }

    private void OnItemAdded(string itemId, int quantity)
    {
        if (itemId == FanwickItemIds.Key) Model.Set(GachaScreenModel.KeyCount, Fanwick.GetOwnedQuantity(FanwickItemIds.Key));
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        Fanwick.ItemAdded -= OnItemAdded;
    }
}
