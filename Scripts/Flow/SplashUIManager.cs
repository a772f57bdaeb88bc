using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.PassModule;

namespace Game;

/// <summary>
/// The splash screen: after the logo it starts the start-up manager, shows its progress as a loading bar
/// and runs the game's one custom start-up process, which gives a new player a gold chest and starts the
/// season pass once the inventory is ready; first it matches the chest record to the inventory.
/// </summary>
public sealed class SplashUIManager : MonoBehaviour
{
    public const string CustomProcessName = "InitializationAfterFanwick";

    /// <summary>Above this progress the bar shows full.</summary>
    public const float FullBarThreshold = 0.85f;

    public Image? loadingBarSliced;
    public GameObject? loadingBarObject;
    public GameObject? logo;
    public GameObject? splashImage;
    public GameObject? gameInitializeManager;

    private GameInitializeManager? _manager;

    /// <summary>The fill that shows a start-up progress.</summary>
    public static float BarFill(float progress) => progress > FullBarThreshold ? 1f : progress;

    /// <summary>The end of the logo animation: hands over to the start-up manager.</summary>
    public void LogoAnimationFinished()
    {
        gameInitializeManager?.SetActive(true);
        splashImage?.SetActive(true);
        logo?.SetActive(false);
        loadingBarObject?.SetActive(true);
        if (_manager is not null) return;
        _manager = GameInitializeManager.Instance;
        _manager.InitializationProgressChanged += OnInitializationProgressChanged;
        _manager.InitializationFinished += OnInitializationFinished;
        _manager.StartedWaitingForCustomProcesses += OnStartedWaitingForCustomProcesses;
    }

    public const string DeviceInfoProperty = "device_info";

    protected override void Awake()
    {
        // Before the start-up manager starts: only declared processes hold start-up.
        GameInitializeManager.DeclareCustomProcess(CustomProcessName);
        if (loadingBarSliced is not null) loadingBarSliced.fillAmount = 0f;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnInitializationProgressChanged(float progress)
    {
        if (loadingBarSliced is not null) loadingBarSliced.fillAmount = BarFill(progress);
    }

    private void OnStartedWaitingForCustomProcesses()
    {
        var manager = _manager!;
        Fanwick.Instance.WhenReady(result =>
        {
            if (result == InitializationResult.Initialized && PlayerDataManager.IsReady) GachaInventoryManager.MatchRecordToInventory();
            if (result == InitializationResult.Initialized && PlayerData.TryGetFirstSession(out var firstSession) && firstSession)
                GachaInventoryManager.AddChest(FanwickItemIds.Goldchest, 0, 1, true);
            PassManager.InitializeModule();
            manager.OnCustomProcessInitializationCompleted(CustomProcessName);
        });
    }

    private void OnInitializationFinished()
    {
        Unsubscribe();
        AnalyticsManager.SetUserProperty(DeviceInfoProperty, Application.deviceModel);
    }

    private void Unsubscribe()
    {
        if (_manager is null) return;
        _manager.InitializationProgressChanged -= OnInitializationProgressChanged;
        _manager.InitializationFinished -= OnInitializationFinished;
        _manager.StartedWaitingForCustomProcesses -= OnStartedWaitingForCustomProcesses;
        _manager = null;
    }
}
