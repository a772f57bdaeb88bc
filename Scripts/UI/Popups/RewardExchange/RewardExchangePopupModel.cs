namespace Game.UI;

public sealed class RewardExchangePopupModel : PopupModel
{
    public const string Amount = "Amount";

    protected override void Initialize()
    {
        base.Initialize();
        Set(Amount, 0);
    }
}
