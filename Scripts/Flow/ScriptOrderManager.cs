using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.PassModule;

namespace Game;

/// <summary>
/// Lets the features that want the player's attention after a landing take turns, so they never overlap:
/// after every close of the loading screen, and once when the game scene starts, it runs the win-streak
/// animation (menu landings only), the expired-pass popup, the offer check and the tutorial check, each
/// finished before the next begins; a step that fails is logged and the next one runs. It also asks for
/// the armory's offer whenever the armory tab opens.
/// </summary>
public sealed class ScriptOrderManager : SingletonBehaviour<ScriptOrderManager>
{
    private const string Landing = "[ScriptOrderManager::ExecuteInOrder] ";

    private int MainMenuLandingCount;
    private TabsController? _tabs;

    internal ILandingSteps Steps { get; set; } = new LandingSteps();

    /// <summary>Runs the landing for a loading type, for testers.</summary>
    public void SimulateExecuteInOrder(LoadingType loadingType) => ExecuteInOrder(loadingType);

    protected override void Start() => ExecuteInOrder(LoadingType.LoadMenu);

    protected override void OnEnable()
    {
        LevelLoader.OnLoadingSceneClosed += ExecuteInOrder;
        _tabs = UIManager.Existing?.TabsController;
        if (_tabs is not null) _tabs.OnTabChanged += ExecuteOfferSystemIfNeeded;
    }

    protected override void OnDisable()
    {
        LevelLoader.OnLoadingSceneClosed -= ExecuteInOrder;
        if (_tabs is not null) _tabs.OnTabChanged -= ExecuteOfferSystemIfNeeded;
    }

    // Nobody waits for the landing; each of its steps catches its own failure.
    private void ExecuteInOrder(LoadingType loadingType) => _ = ExecuteInOrderAsync(loadingType);

    private async Task ExecuteInOrderAsync(LoadingType loadingType)
    {
        Debug.Log("ScriptOrderManager::ExecuteInOrder");
        if (loadingType == LoadingType.LoadMenu)
        {
            MainMenuLandingCount++;
            if (PlayerData.IsWinStreakDiscovered) await Step("WinStreakBarController", Steps.ExecuteStreakAnimationIfNeeded);
        }
        if (PassManager.HasExpiredSeason) await Step("ExpiredPassPopupController", Steps.OpenExpiredPassPopupAsync);
        var firstLanding = MainMenuLandingCount == 1;
        await Step("DisplayOfferIfNeeded", () => Steps.DisplayOfferIfNeeded(loadingType, firstLanding));
        await Step("DisplayTutorialIfNeeded", () =>
        {
            Steps.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
            return Task.CompletedTask;
        });
    }

    private static async Task Step(string name, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e)
        {
            Debug.LogError(Landing + name + " Error -> " + e.Message);
        }
    }

    private async void ExecuteOfferSystemIfNeeded(TabTypes type)
    {
        if (type != TabTypes.Armory) return;
        try
        {
            await Steps.DisplayArmoryScreenRelatedOfferIfNeeded();
        }
        catch (Exception e)
        {
            Debug.LogError("[ScriptOrderManager::ExecuteOfferSystemIfNeeded] Error -> " + e.Message);
        }
    }
}
