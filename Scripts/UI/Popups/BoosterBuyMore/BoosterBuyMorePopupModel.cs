namespace Game.UI;

/// <summary>The booster the buy-more popup sells.</summary>
public sealed class BoosterBuyMorePopupModel : PopupModel
{
    public const string BoosterKey = "Booster";

    protected override void Initialize()
    {
        base.Initialize();
        Set(BoosterKey, null);
    }
}
