namespace Game.UI;

/// <summary>The short info toast over a level. Its popup type is template data.</summary>
public class InGameInfoController : PopupController<PlainPopupView, PopupModel>
{
    public const string InGameInfoKey = "InGameInfo";

    public PopupType popupType = PopupType.Dialogue;

    public override PopupType PopupType => popupType;

    /// <summary>Keeps the kind of info to show and shows the toast.</summary>
    public void SetModelData(InGameInfoType inGameInfoType)
    {
        Model.Set(InGameInfoKey, inGameInfoType);
        Open();
    }

    public void CloseImmediately() => Close();
}
