using Engine;
using KorvessaGames.PassModule;

namespace Game.UI;

/// <summary>Tells the player the season pass ended; the landing waits for it to close.</summary>
public sealed class ExpiredPassPopupController : PopupController<ExpiredPassPopupView, PopupModel>
{
    // From the open until the closing transition has ended.
    private bool _isOpen;

    public override PopupType PopupType => PopupType.ExpiredPass;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.closeButton, Close);
        OnTap(view.okButton, Close);
    }

    public override void Open()
    {
        base.Open();
        _isOpen = true;
        // Shown once per ended season.
        if (PassManager.HasExpiredSeason) PassManager.HasExpiredSeason = false;
    }

    /// <summary>Opens the popup; completes once its closing transition has ended.</summary>
    public async Task OpenAsync()
    {
        Open();
        while (_isOpen) await EngineTask.NextFrame(this);
    }

    protected override void OnCloseEnd()
    {
        _isOpen = false;
        base.OnCloseEnd();
    }
}
