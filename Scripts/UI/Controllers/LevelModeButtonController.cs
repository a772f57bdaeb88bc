/*
 * Shows one mode's progress in the selected city and turns a press into a mode change. Setup looks
 * up the city's level list for levelType, then either opens the button and fills the model or
 * closes it. A press and the manager's default-mode event both end in ChangeGameMode, which
 * updates GameManager before it raises OnGameModeChanged.
 */
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One of the home screen's three mode buttons; a press selects its mode.</summary>
public sealed class LevelModeButtonController : Controller<LevelModeButtonView, LevelModeButtonModel>
{
    /// <summary>The button's mode; template data.</summary>
    public LevelType levelType = LevelType.StoryMode;


    /// <summary>
    /// Raised after the call to UpdateLevelMode, so a handler may refresh all the buttons by
    /// calling UpdateActivity on them.
    /// </summary>
    public event Action? OnGameModeChanged;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        ValidateTutorialHandState();
        base.Open();
    }

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.OnClick += h, h => view.OnClick -= h, ChangeGameMode);
        var gameManager = GameManager.Instance;
        Listen<Action<LevelType>>(h => gameManager.OnLevelModeSetDefault += h, h => gameManager.OnLevelModeSetDefault -= h, OnOnLevelModeSetDefault);
    }

    /// <summary>Shows the button with the player's progress in its mode of the selected city; closes it when the city has no such mode.</summary>
    public void Setup(bool isVisible)
    {
        if (LevelManager.Instance.GetSelectedCityLevelOrders() is not { } city || !city.levelOrders.TryGetValue(levelType, out var list))
            Close();
        else
        {
            Open();
            SetVisibility(isVisible);
            var game = GameManager.Instance;
            var level = game.GetLevelFromDictionary(PlayerData.City, levelType);
            var count = list.levelList.Count;
            // The shown level is capped at the length of the list: level 41 of 40 shows as 40. The
            // unlock check below still gets the uncapped level.
            Model.Set(LevelModeButtonModel.CurrentLevelKey, Math.Min(level, (ulong)count));
            Model.Set(LevelModeButtonModel.MaxLevelKey, count);
            Model.Set(LevelModeButtonModel.IsUnlockedKey, game.IsLevelUnlocked(PlayerData.City, levelType, level));
        }
        // Runs on both paths, so a button that was just closed also has its active mark up to
        // date.
        UpdateActivity();
    }

    public void ChangeGameMode()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "levelmode_" + levelType);
        view.TutorialHand?.SetActive(false);
        GameManager.Instance.UpdateLevelMode(levelType);
        OnGameModeChanged?.Invoke();
    }

    public void UpdateActivity() => Model.Set(LevelModeButtonModel.IsActiveKey, levelType == GameManager.Instance.CurrentGameMode);

    public void SetVisibility(bool isVisible) => view.SetVisibility(isVisible);

    private void ValidateTutorialHandState()
    {
        if (view.TutorialHand is not { } hand) return;
        hand.SetActive(false);
        // The hand points at Special Ops while Story is still selected, the player is at level 31
        // and city 1 is locked. ChangeGameMode hides it again on the first press.
        hand.SetActive(levelType == LevelType.SpecialOps && PlayerData.LevelMode == LevelType.StoryMode && PlayerData.Level == 31
                       && !GameManager.Instance.IsCityUnlocked(1));
    }

    private void OnOnLevelModeSetDefault(LevelType defaultLevelType)
    {
        // Each mode button hears this event; the comparison lets only a button of the default mode
        // answer it.
        if (defaultLevelType == levelType) ChangeGameMode();
    }
}
