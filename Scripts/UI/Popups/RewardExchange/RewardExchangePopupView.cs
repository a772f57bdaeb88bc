using Engine.UI;

namespace Game.UI;

/// <summary>Tells how much gold was given for rewards already held in full.</summary>
public sealed class RewardExchangePopupView : PopupView<RewardExchangePopupModel>
{
    public Button? claimButton;
    public Button? closeButton;
    public Text? descriptionText;
    /// <summary>The description, with the gold amount in its one placeholder.</summary>
    public string description = "{0}";

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(RewardExchangePopupModel.Amount, OnAmount);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    private void OnAmount(bool init, int value)
    {
        if (descriptionText is not null) descriptionText.text = Texts.Format(description, "<sprite name=gold>" + Texts.Amount(value));
    }
}
