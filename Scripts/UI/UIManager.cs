using System.Numerics;
using System.Reflection;
using Engine;
using Engine.UI;
using KorvessaGames.Orlisk;
using KorvessaGames.PassModule.Examples;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.Utilities;
using Platform.CharacterController;

namespace Game.UI;

/// <summary>
/// The root of the game's interface. At its creation it mounts the permanent screens and panels into the
/// canvas's three containers (screens, popup-safe area, overlay) and opens the home screen through the tab
/// bar; afterwards it is the one entry point through which the game opens screens and popups, flies
/// currency and reaches the mounted controllers.
/// </summary>
public sealed partial class UIManager : SingletonBehaviour<UIManager>
{
    private static readonly MethodInfo? MountUnderParent = Array.Find(typeof(Quenmark).GetMethods(), static method =>
        method is { Name: nameof(Quenmark.Mount), IsGenericMethodDefinition: true }
        && method.GetParameters() is [{ ParameterType: var parameter }] && parameter == typeof(Transform));

    private UIConfig? config;
    private RectTransform? _screenContainer;
    private RectTransform? _popupSafeContainer;
    private RectTransform? _overlayContainer;
    private GameObject? _monitors;
    private GameObject? tutorialCloseButtonText;
    private Canvas? canvas;
    private readonly List<GameObject> scopeUIs = new();
    private TopPanelController? _topPanelController;
    private FlyCurrencyController? _flyCurrencyController;
    private DescriptionPopupController? _descriptionPopup;
    private StartLevelController? _startLevelController;
    private GameplayTutorialController? _gameplayTutorialController;
    private LevelGuideTutorialController? _levelGuideTutorialController;
    private TutorialPanelController? _tutorialPanelController;
    private LevelStartController? _levelStartController;
    private PassScreenController? _passScreenController;
    private ChestOpenScreenController? _chestOpenScreenController;
    private bool _isWinInterstitialShown;
    private bool _isLoseInterstitialShown;
    private int m_scopeID;
    private LevelManager? _levelManager;
    private GameManager? _gameManager;

    static UIManager() => Domain.RegisterReset(static () => StartLevelPopupClosed = null);

    /// <summary>
    /// Raised when the start-level overlay closes, and already when a level has loaded: the game manager's level start
    /// (timer, start event) hangs on it, so a level counts from its load, not from Play.
    /// </summary>
    public static event Action? StartLevelPopupClosed;

    public UIConfig Config => config ??= MissingConfig();
    public RectTransform? PopupSafeContainer => _popupSafeContainer;
    public Canvas? Canvas => canvas;
    public TopPanelController? TopPanelController => _topPanelController;
    public LevelStartController? LevelStartController => _levelStartController;
    public PassScreenController? PassScreenController => _passScreenController;
    public ChestOpenScreenController? ChestOpenScreenController => _chestOpenScreenController;
    public TabsController? TabsController { get; private set; }
    public MainMenuController? MainMenuController { get; private set; }

    /// <summary>Lets the win and lose popups show at most one interstitial per game over.</summary>
    public bool IsWinInterstitialShown { get => _isWinInterstitialShown; set => _isWinInterstitialShown = value; }
    public bool IsLoseIntersitialShown { get => _isLoseInterstitialShown; set => _isLoseInterstitialShown = value; }

    /// <summary>The scope HUD monitor of the weapon in use, or null when none is set up for its scope.</summary>
    public GameObject? ScopeUI => m_scopeID >= 0 && m_scopeID < scopeUIs.Count ? scopeUIs[m_scopeID] : null;

    public RectTransform? GetScreenContainer() => _screenContainer;

    /// <summary>What the scene gives the manager; set before the manager's object first becomes active.</summary>
    public void SetSceneReferences(UIConfig uiConfig, Canvas uiCanvas, RectTransform screenContainer, RectTransform popupSafeContainer,
        RectTransform overlayContainer, GameObject? monitors, GameObject? tutorialCloseText = null, IEnumerable<GameObject>? scopeMonitors = null)
    {
        tutorialCloseButtonText = tutorialCloseText;
        scopeUIs.Clear();
        if (scopeMonitors is not null) scopeUIs.AddRange(scopeMonitors);
        config = uiConfig;
        canvas = uiCanvas;
        _screenContainer = screenContainer;
        _popupSafeContainer = popupSafeContainer;
        _overlayContainer = overlayContainer;
        _monitors = monitors;
    }

    protected override void Awake()
    {
        base.Awake();
        _monitors?.SetActive(true);
        if (_screenContainer is null || _popupSafeContainer is null || _overlayContainer is null)
        {
            this.Error("The UI containers are not set; no screen is mounted.");
            return;
        }
        TabsController = _screenContainer.Mount<TabsController>();
        _topPanelController = _overlayContainer.Mount<TopPanelController>();
        _flyCurrencyController = _overlayContainer.Mount<FlyCurrencyController>();
        _levelGuideTutorialController = _popupSafeContainer.Mount<LevelGuideTutorialController>();
        _descriptionPopup = _popupSafeContainer.Mount<DescriptionPopupController>();
        _startLevelController = _popupSafeContainer.Mount<StartLevelController>();
        _gameplayTutorialController = _popupSafeContainer.Mount<GameplayTutorialController>();
        _levelStartController = _popupSafeContainer.Mount<LevelStartController>();
        _passScreenController = _screenContainer.Mount<PassScreenController>();
        _chestOpenScreenController = _overlayContainer.Mount<ChestOpenScreenController>();
        PopupsManager.Instance.MountControllers(_popupSafeContainer);

        LevelLoader.OnLoadingSceneClosed += OnLevelStart;
        _levelManager = LevelManager.Instance;
        if (_levelManager is not null) _levelManager.LevelLoaded += OnLevelLoaded;
        _gameManager = GameManager.Instance;
        if (_gameManager is not null) _gameManager.GameOver += OnGameOver;
        if (_startLevelController is not null) _startLevelController.Closed += OnStartLevelClosed;
        ListenToLevel();

        TabsController?.Open(true, TabTypes.Home);
        MainMenuController = TabsController?.GetMainMenuController();
        _flyCurrencyController?.Open();
    }

    protected override void OnDestroy()
    {
        LevelLoader.OnLoadingSceneClosed -= OnLevelStart;
        if (_levelManager is not null) _levelManager.LevelLoaded -= OnLevelLoaded;
        if (_gameManager is not null) _gameManager.GameOver -= OnGameOver;
        if (_startLevelController is not null) _startLevelController.Closed -= OnStartLevelClosed;
        StopListeningToLevel();
        base.OnDestroy();
    }

    public void OpenMainMenu() => TabsController?.Open(true, TabTypes.Home);
    public void CloseMainMenu() => TabsController?.Close();
    public void OpenShop() => TabsController?.Open(false, TabTypes.Store);
    public void OpenArmory() => TabsController?.Open(false, TabTypes.Armory);
    public void OpenTopPanel() => _topPanelController?.Open();
    public void CloseTopPanel() => _topPanelController?.Close();

    /// <summary>Gives the top bar a look outside the popup stack; the next popup open or close replaces it.</summary>
    public void ApplyOverlayConfig(OverlayConfig overlayConfig) => _topPanelController?.SetCanvasGroup(overlayConfig);

    public void OpenSettingsMenu(SettingsType type)
    {
        switch (type)
        {
            case SettingsType.InGame:
                PopupsManager.Instance.SettingsPopupInGameController?.Open();
                break;
            case SettingsType.MainMenu:
                PopupsManager.Instance.SettingsPopupInMainMenuController?.Open();
                break;
        }
    }

    public void OpenNoEnergyPopup() => PopupsManager.Instance.NoEnergyController?.Open();
    public void CloseLosePanel() => PopupsManager.Instance.LoseController?.Close();
    public void ShowInGameInfo(InGameInfoType inGameInfoType) => PopupsManager.Instance.InGameInfoController?.SetModelData(inGameInfoType);
    public void CloseInGameInfo() => PopupsManager.Instance.InGameInfoController?.CloseImmediately();
    public void CloseDescriptionPopup() => _descriptionPopup?.Close();
    public void CloseLevelStartMenu() => _levelStartController?.Close();
    public void SetPauseButtonVisibility(bool visible) => _descriptionPopup?.SetPauseButtonVisibility(visible);
    // The controls tutorial unmounts when it closes; a replay gets a new one.
    public void OpenTutorialUI() => _popupSafeContainer?.MountIfGone(ref _gameplayTutorialController)?.Open();
    public void OpenLevelGuideTutorial() => _levelGuideTutorialController?.Open();

    /// <summary>The tutorial panel, mounted on first use (and again if it was destroyed).</summary>
    public TutorialPanelController? GetTutorialPanel()
    {
        return _screenContainer?.MountIfGone(ref _tutorialPanelController);
    }

    public void JumpNextLevel() => PopupsManager.Instance.GameEndPopupClosed();

    /// <summary>Shows or hides the whole interface.</summary>
    public void SetDisplayAll(bool display)
    {
        if (canvas is not null) canvas.enabled = display;
    }

    public void SetDragTreshold(int dragTreshold) => EventSystem.pixelDragThreshold = dragTreshold;

    /// <summary>Flies a currency's icons into its counter, with the currency's own icon size.</summary>
    public void FlyCurrency(Currency currency, int amount, Vector3 startPosition, bool autoAssignCurrencyCompleteAction,
        bool autoAssignSequenceCompleteAction, Action<float>? onCurrencyComplete, Action? onSequenceComplete) =>
        _flyCurrencyController?.StartFly(currency, amount, currency.FlyParticleSize, startPosition, autoAssignCurrencyCompleteAction,
            autoAssignSequenceCompleteAction, onCurrencyComplete, onSequenceComplete);

    public void FlyToTab(Sprite? flyTexture, int amount, float particleSize, Vector3 startPosition, TabTypes targetTab,
        Action<float>? onParticleReached, Action? onSequenceCompleted) =>
        _flyCurrencyController?.StartFlyToTab(flyTexture, amount, particleSize, startPosition, targetTab, onParticleReached, onSequenceCompleted);

    /// <summary>Picks the scope HUD monitor of the weapon's scope.</summary>
    public void UpdateScopeUI(int inventoryWeaponScopeID)
    {
        m_scopeID = inventoryWeaponScopeID;
        PointArmsAtScope();
    }

    public void StopAllFlyCurrencySequences() => _flyCurrencyController?.StopAllFlySequences();

    /// <summary>Lets a fly effect tick the currency's counter (manual) or the counter tick by itself.</summary>
    public void SetCurrencyPanelUpdateMode(Currency currency, bool manuel)
    {
        if (_topPanelController is not null && _topPanelController.TryGetCurrencyPanel(currency, out var panel)) panel.ManuelUpdate = manuel;
    }

    /// <summary>Mounts a controller of a registered type by its full name under <paramref name="t"/>.</summary>
    public static Controller? QuenmarkMountMethod(Transform t, string controllerTypeName)
    {
        var type = MountableControllers.Find(controllerTypeName);
        if (type is null)
        {
            Debug.LogError("Type '" + controllerTypeName + "' not found.");
            return null;
        }
        if (!typeof(Controller).IsAssignableFrom(type))
        {
            Debug.LogError("Type '" + controllerTypeName + "' is not a Controller.");
            return null;
        }
        if (MountUnderParent is null)
        {
            Debug.LogError("Mount<T>() method not found.");
            return null;
        }
        return MountUnderParent.MakeGenericMethod(type).Invoke(Quenmark.Instance, [t]) as Controller;
    }

    /// <summary>After a level load or a restart, the mission description and then the pre-level panel open.</summary>
    private void OnLevelStart(LoadingType loadingType)
    {
        if (loadingType is not (LoadingType.LoadLevel or LoadingType.RestartLevel)) return;
        _descriptionPopup?.Open();
        _levelStartController?.Open();
    }

    private void OnLevelLoaded()
    {
        if (tutorialCloseButtonText is not null)
            tutorialCloseButtonText.SetActive(TutorialManager.Instance.ShouldPlayGameBasicsTutorial() && !tutorialCloseButtonText.activeSelf);
        PointArmsAtScope();
        OnStartLevelClosed();
    }

    /// <summary>Opens the popup of the level's end over the top bar and takes the gameplay input away.</summary>
    private void OnGameOver(GameOverType gameOverType)
    {
        _isWinInterstitialShown = false;
        _isLoseInterstitialShown = false;
        var popups = PopupsManager.Instance;
        if (gameOverType == GameOverType.Win) popups.WinController?.Open();
        else if (IsWeaponBelowRequirement()) popups.LoseUpgradeInformationController?.Open();
        else popups.LoseController?.Open();
        OpenTopPanel();
        if (_levelManager?.playerLocomotion is { } player) InLevelEvents.OnEnableGameplayInput.Raise(player, false);
    }

    // Against the weapon's own level in the inventory, never a level cached before an upgrade.
    private static bool IsWeaponBelowRequirement()
    {
        var weapons = WeaponManager.Instance;
        return weapons.CurrentWeapon is { } weapon && weapons.IsUpgradeNeeded(weapons.GetWeaponLevel(weapon));
    }

    private void OnStartLevelClosed() => StartLevelPopupClosed?.Invoke();

    private UIConfig MissingConfig()
    {
        this.Error("The UI configuration is not set; default looks are used.");
        return new UIConfig();
    }
}
