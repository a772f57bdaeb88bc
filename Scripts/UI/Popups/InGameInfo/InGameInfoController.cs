using Engine;

namespace Game.UI;

/// <summary>
/// The short notice over a level. It closes itself 2 s of game time after it stands open, so slow motion
/// stretches it; a new notice while one shows replaces it and starts the 2 s again.
/// </summary>
public class InGameInfoController : PopupController<InGameInfoView, InGameInfoModel>
{
    private static readonly WaitForSeconds ShowTime = new(2f);

    private Coroutine? _autoClose;

    // The popup types have no value of their own for the toast.
    public override PopupType PopupType => PopupType.Win;

    /// <summary>Keeps the kind of info to show and shows the toast.</summary>
    public void SetModelData(InGameInfoType inGameInfoType)
    {
        Model.Set(InGameInfoModel.InGameInfo, inGameInfoType);
        if (view.IsOpen && !view.IsClosing) StartAutoClose();
        else Open();
    }

    public void CloseImmediately() => Close();

    public override void Close()
    {
        StopAutoClose();
        base.Close();
    }

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        StartAutoClose();
    }

    // The toast is no popup the player opens or closes.
    protected override void SendOpenedEvent() { }

    protected override void SendClosedEvent() { }

    private void StartAutoClose()
    {
        StopAutoClose();
        _autoClose = StartCoroutine(AutoClose());
    }

    private void StopAutoClose()
    {
        StopCoroutine(_autoClose);
        _autoClose = null;
    }

    private System.Collections.IEnumerator AutoClose()
    {
        yield return ShowTime;
        _autoClose = null;
        Close();
    }
}
