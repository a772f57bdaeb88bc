using Platform.CharacterController;

namespace Game.UI;

/// <summary>
/// The settings popup over a level. Once it stands open it pauses play, and closing resumes it, except
/// during the level-start freeze, which keeps the level still by itself.
/// </summary>
public class SettingsPopupInGameController : SettingsPopupController<SettingsInGameView>
{
    // Set from the main-menu press until the popup closes: play does not resume on the way to the menu.
    private bool _leavingForMenu;

    protected override string CloseAction => "settingsingame_close";

    public override PopupType PopupType => PopupType.SettingsInGame;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.resumeButton, OnResumeButton);
        OnTap(view.mainMenuButton, OnMainMenuButton);
    }

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        if (IsLevelStartFreeze) return;
        InLevelEvents.OnPauseStart.Raise();
        Chronos.SetTimeScale(0f, true, true);
    }

    public override void Close()
    {
        var resumes = IsShown && !_leavingForMenu;
        base.Close();
        _leavingForMenu = false;
        if (!resumes || IsLevelStartFreeze) return;
        Chronos.SetTimeScale(1f, true, true);
        InLevelEvents.OnPauseEnd.Raise(true);
    }

    private static bool IsLevelStartFreeze => GameStateManager.Instance.UserInGameState == UserInGameState.LevelStartFreeze;

    private void OnResumeButton()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "settingsingame_resume");
        Close();
    }

    private void OnMainMenuButton()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "settingsingame_menu");
        HoldInput();
        _leavingForMenu = true;
        var levelManager = LevelManager.Instance;
        if (IsLevelStartFreeze)
        {
            levelManager.SetPlayerLocomotionTimescale(1f);
            GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        }
        Chronos.SetTimeScale(1f, true, true);
        InLevelEvents.OnPauseEnd.Raise(false);
        levelManager.LoadMenu(0f, Close);
    }
}
