/*
 * Fills a model with the current level's texts and drives a pause button that follows the player's
 * in-game state. Initialize ties the game-over event to Close, while AddHandlers wires the pause
 * click and the state changes. The isOpen flag is shared by Open and Close and turns a repeated
 * call of either into a no-op.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The mission description over a level, with the HUD's pause button: it opens with the level start panel
/// after every level load or restart and closes when a game-over popup opens.
/// </summary>
public sealed class DescriptionPopupController : Controller<DescriptionPopupView, DescriptionPopupModel>
{
    public const string PauseAction = "descriptionpopup_pause";

    private bool isOpen;

    protected override void Initialize()
    {
        base.Initialize();
        Listen<Action>(h => PopupsManager.GameOverPopupOpen += h, h => PopupsManager.GameOverPopupOpen -= h, Close);
    }

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.OnPauseClick += h, h => view.OnPauseClick -= h, OnPauseClick);
        var gameState = GameStateManager.Instance;
        Listen<Action<UserInGameState>>(h => gameState.OnUserInGameStateChanged += h, h => gameState.OnUserInGameStateChanged -= h,
            OnUserInGameStateChanged);
    }

    public override void Open()
    {
        if (isOpen) return;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        var level = LevelManager.Instance.CurrentLevel;
        // Without a current level, or with a null field, the key gets an empty string, so the
        // previous level's text does not stay in the model.
        Model.Set(DescriptionPopupModel.DescriptionKey, level?.definition ?? "");
        Model.Set(DescriptionPopupModel.TargetKey, level?.target ?? "");
        Model.Set(DescriptionPopupModel.IntelKey, level?.intel ?? "");
        view.Minimize(GameManager.Instance.IsPauseEnable);
        isOpen = true;
    }

    public override void Close()
    {
        // A game over that arrives while the description is closed stops here and leaves the pause
        // button untouched.
        if (!isOpen) return;
        base.Close();
        isOpen = false;
        view.SetPauseButtonVisibility(false);
    }

    public void SetPauseButtonVisibility(bool isVisible) => view.SetPauseButtonVisibility(isVisible);

    private static void OnPauseClick()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", PauseAction);
        UIManager.Instance.OpenSettingsMenu(SettingsType.InGame);
    }

    private static bool ShowsPause(UserInGameState state) => state is UserInGameState.Default or UserInGameState.LevelStartFreeze;

    private void OnUserInGameStateChanged(UserInGameState state)
    {
        // While pausing is disabled, state changes leave the button as it is. Otherwise Default
        // and LevelStartFreeze show it, and another state, such as Tutorial, hides it.
        if (GameManager.Instance.IsPauseEnable) view.SetPauseButtonShown(ShowsPause(state));
    }
}
