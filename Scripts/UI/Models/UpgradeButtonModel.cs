using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>An upgrade button's price, the levels it goes between and whether it offers a rewarded video instead.</summary>
public sealed class UpgradeButtonModel : PaymentButtonModel
{
    public static readonly ModelKey<int> CurrentLevelKey = new("CurrentLevel");
    public static readonly ModelKey<int> NextLevelKey = new("NextLevel");
    public static readonly ModelKey<bool> IsRWButtonActiveKey = new("IsRWButtonActive");

    protected override void Initialize()
    {
        base.Initialize();
        Set(CurrentLevelKey, 1);
        Set(NextLevelKey, 1);
        Set(IsRWButtonActiveKey, false);
    }
}
