namespace Game.UI;

/// <summary>Tells the player the gold an opening gave for rewards already held at their cap; the gold is granted already.</summary>
public sealed class RewardExchangePopupController : PopupController<RewardExchangePopupView, RewardExchangePopupModel>
{
    public override PopupType PopupType => PopupType.RewardExchange;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.claimButton, Close);
        OnTap(view.closeButton, Close);
    }

    public void Open(int exchangeReward)
    {
        Model.Set(RewardExchangePopupModel.Amount, exchangeReward);
        Open();
    }
}
