/*
 * Shows the current level's definition with a play button, and starts the level when that button
 * is clicked. Open brings up the top panel before its own view, and Close removes it after.
 * OnPlayClick restores time, sets the player state, enables the controls and announces the start;
 * then it opens at most one tutorial, updates the two ad flags and closes the panel.
 */
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The panel over a freshly loaded, frozen level: the briefing and Play, the one action that unfreezes the
/// level and hands it to the player. Play also switches the ads on for good at their configured story level.
/// </summary>
public sealed class LevelStartController : Controller<LevelStartView, LevelStartModel>
{
    public const string PanelName = "levelstart";
    public const string PlayAction = "levelstart_play";

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        UIManager.Instance.OpenTopPanel();
        view.SetLevelDescription(LevelManager.Instance.CurrentLevel?.definition ?? "");
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        UIManager.Instance.CloseTopPanel();
    }

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.OnPlayClick += h, h => view.OnPlayClick -= h, OnPlayClick);
        Listen<OnOpenEndEvent>(h => view.OnOpenEnd += h, h => view.OnOpenEnd -= h, OnOpenEnd);
    }

    public void SetPlayButtonInteraction(bool isInteractable, bool isVisible, bool isTutorialVisible) =>
        view.SetPlayButtonInteraction(isInteractable, isVisible, isTutorialVisible);

    public void SetDescriptionText(string text) => view.SetDescriptionText(text);

    public void SetDescriptionTextVisibility(bool state) => view.SetDescriptionTextVisibility(state);

    private static void OnOpenEnd() => AnalyticsManager.SendFirebaseUIEvent("popup_opened", PanelName);

    private void OnPlayClick()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", PlayAction);
        var levels = LevelManager.Instance;
        levels.SetPlayerLocomotionTimescale(1f);
        Chronos.SetTimeScale(1f, false, true);
        // Must come before the tutorials open: GameplayTutorialController and
        // LevelGuideTutorialController set the Tutorial state in their Open, and a later Default
        // would overwrite it.
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        var game = GameManager.Instance;
        game.EnableControlUI();
        levels.InvokeLevelStart();

        // The basics tutorial takes precedence; the level guide is considered only when the basics
        // are not due, so the two do not overlap.
        if (TutorialManager.Instance.ShouldPlayGameBasicsTutorial()) UIManager.Instance.OpenTutorialUI();
        else if (TutorialManager.Instance.ShouldPlayLevelDetailsTutorial()) UIManager.Instance.OpenLevelGuideTutorial();

        var config = game.GameConfig;
        // Both flags are only switched on here. With a threshold of 5, the flag is set when Play
        // is pressed at story level 5 of city 0, and later presses skip the level check because
        // the flag is already true.
        if (!PlayerData.ShowInterstitialAd && IsFirstCityStoryLevel(config.interstitialAdLevelThreshold)) PlayerData.ShowInterstitialAd = true;
        if (!PlayerData.ShowRewardedButton && IsFirstCityStoryLevel(config.rewardedAdLevelThreshold)) PlayerData.ShowRewardedButton = true;
        Close();
    }

    private static bool IsFirstCityStoryLevel(int level) =>
        PlayerData.City == 0 && PlayerData.LevelMode == LevelType.StoryMode && PlayerData.Level == (ulong)level;
}
