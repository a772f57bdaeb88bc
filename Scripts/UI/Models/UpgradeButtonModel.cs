namespace Game.UI;

/// <summary>An upgrade button's price, the levels it goes between and whether it offers a rewarded video instead.</summary>
public sealed class UpgradeButtonModel : PaymentButtonModel
{
    public const string CurrentLevelKey = "CurrentLevel";
    public const string NextLevelKey = "NextLevel";
    public const string IsRWButtonActiveKey = "IsRWButtonActive";

    protected override void Initialize()
    {
        base.Initialize();
        Set(CurrentLevelKey, 1);
        Set(NextLevelKey, 1);
        Set(IsRWButtonActiveKey, false);
    }
}
