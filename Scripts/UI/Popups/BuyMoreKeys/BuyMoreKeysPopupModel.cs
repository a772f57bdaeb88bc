namespace Game.UI;

public sealed class BuyMoreKeysPopupModel : PopupModel
{
    public const string KeyCount = "KeyCount";

    protected override void Initialize()
    {
        base.Initialize();
        Set(KeyCount, 0);
    }
}
