namespace Game.UI;

/// <summary>Which notice the info toast shows.</summary>
public sealed class InGameInfoModel : PopupModel
{
    public const string InGameInfo = "InGameInfo";

    protected override void Initialize()
    {
        base.Initialize();
        Set(InGameInfo, InGameInfoType.None);
    }
}
