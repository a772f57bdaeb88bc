using Game.UI;

namespace Game;

/// <summary>The features that take turns at a landing, each awaited before the next.</summary>
internal interface ILandingSteps
{
    /// <summary>The home screen's win-streak bar pays and animates a reward that is due.</summary>
    Task ExecuteStreakAnimationIfNeeded();

    /// <summary>Opens the expired-pass popup and completes once it has closed.</summary>
    Task OpenExpiredPassPopupAsync();

    /// <summary>Shows the offers due after a menu load; the first landing shows its own.</summary>
    Task DisplayOfferIfNeeded(LoadingType loadingType, bool isFirstTimeToLandMainMenu);

    /// <summary>Offers the first tutorial whose start conditions hold.</summary>
    void DisplayTutorialIfNeeded(LoadingType loadingType);

    /// <summary>Shows the armory's offer when one is due.</summary>
    Task DisplayArmoryScreenRelatedOfferIfNeeded();
}

/// <summary>
/// The landing steps: the home screen's win-streak bar plays its reward, the expired-pass popup tells of an ended
/// season, the offer manager shows the offers due and the tutorial manager offers the tutorial due.
/// </summary>
internal sealed class LandingSteps : ILandingSteps
{
    public Task ExecuteStreakAnimationIfNeeded() =>
        UIManager.Instance.MainMenuController?.WinStreakBarController?.ExecuteStreakAnimationIfNeeded() ?? Task.CompletedTask;
    public Task OpenExpiredPassPopupAsync() => PopupsManager.Instance.ExpiredPassPopupController?.OpenAsync() ?? Task.CompletedTask;
    public Task DisplayOfferIfNeeded(LoadingType loadingType, bool isFirstTimeToLandMainMenu) =>
        OfferManager.Instance.ConditionsChecker.DisplayOfferIfNeeded(loadingType, isFirstTimeToLandMainMenu);
    public void DisplayTutorialIfNeeded(LoadingType loadingType) => TutorialManager.Instance.ConditionsChecker.DisplayTutorialIfNeeded(loadingType);
    public Task DisplayArmoryScreenRelatedOfferIfNeeded() => OfferManager.Instance.DisplayArmoryScreenRelatedOfferIfNeeded();
}
