/*
 * Links one chest button to the player's inventory. Open reads the owned count into the model,
 * which the view draws, and then listens for added items; Close and RemoveHandlers stop the
 * listening. A tap passes the chest to OnOpenClick and reports it to analytics.
 */
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One chest kind on the chests tab: its owned count, kept fresh while open, and its open button.</summary>
public sealed class GachaChestButtonController : Controller<GachaChestButtonView, GachaChestButtonModel>
{
    public ChestItem? chestItem;

    /// <summary>The open button was pressed; the tab screen attaches to it.</summary>
    public Action<ChestItem>? OnOpenClick;

    /// <summary>
    /// True while OnItemAdded is attached, so opening twice does not subscribe twice.
    /// </summary>
    private bool _listening;

    protected override void Initialize()
    {
        base.Initialize();
        view.SetChest(chestItem?.icon);
    }

    protected override void AddHandlers() => BindTap(view.openButton, OnOpenClicked);

    protected override void RemoveHandlers()
    {
        StopListening();
    }

    public override void Open()
    {
        base.Open();
        // Read again at each opening, because additions are not heard while the button is closed.
        if (chestItem is not null) Model.Set(GachaChestButtonModel.ChestCount, Fanwick.GetOwnedQuantity(chestItem.id));
        if (_listening) return;
        _listening = true;
        Fanwick.ItemAdded += OnItemAdded;
    }

    public override void Close()
    {
        base.Close();
        StopListening();
    }

    public void OnOpenClicked()
    {
        if (chestItem is null) return;
        OnOpenClick?.Invoke(chestItem);
        // Sent after the listeners have run, so the counts are those they leave behind.
        AnalyticsManager.SendFirebaseUIEvent("button_click", "gacha" + chestItem.id + "button", GachaScreenController.ChestParameters());
    }

    private void OnItemAdded(string itemId, int quantity)
    {
        // The total is read afresh instead of adding the quantity to the shown count.
        if (chestItem is not null && itemId == chestItem.id) Model.Set(GachaChestButtonModel.ChestCount, Fanwick.GetOwnedQuantity(chestItem.id));
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        Fanwick.ItemAdded -= OnItemAdded;
    }
}
