using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// Owns the shared popups and the stack of open ones. The top entry's look is applied to the top bar, and
/// the default look (everything shown and usable) once the stack is empty. It also holds the popup
/// animation settings and turns the game-over popups' events into two static events. Which popup follows a
/// player's choice in another is decided in one place, its routes (PopupsManager.Routes.cs).
/// </summary>
public sealed partial class PopupsManager : SingletonBehaviour<PopupsManager>
{
    private readonly List<PopupContext> _popupsInUse = new();
    private readonly OverlayConfig _defaultOverlayConfig = new(true, 1f, 1f, 1f, 1f);
    private DisplayConfig? _displayConfig;

    static PopupsManager() => Domain.RegisterReset(static () =>
    {
        GameOverPopupOpen = null;
        GameOverPopupClosed = null;
    });

    public WinController? WinController { get; set; }
    public LoseController? LoseController { get; set; }
    public LoseUpgradeInformationController? LoseUpgradeInformationController { get; set; }
    public LoseUpgradePopupController? LoseUpgradePopupController { get; set; }
    public AreYouSureWinStreakPopupController? AreYouSureWinStreakPopupController { get; set; }
    public GoldExchangePopupController? GoldExchangePopupController { get; set; }
    public MiniShopPopupController? MiniShopPopupController { get; set; }
    public NoEnergyController? NoEnergyController { get; set; }
    public SettingsPopupInGameController? SettingsPopupInGameController { get; set; }
    public SettingsPopupInMainMenuController? SettingsPopupInMainMenuController { get; set; }
    public InGameInfoController? InGameInfoController { get; set; }
    public BuyMoreKeysPopupController? BuyMoreKeysPopupController { get; set; }
    public RewardExchangePopupController? RewardExchangePopupController { get; set; }
    public ExpiredPassPopupController? ExpiredPassPopupController { get; set; }
    /// <summary>Copied from the screen manager's configuration when the popups are mounted, or at the first read before that.</summary>
    public DisplayConfig DisplayConfig
    {
        get => _displayConfig ??= CopyDisplayConfig();
        set => _displayConfig = value;
    }
    public BoosterBuyMorePopupController? BoosterBuyMorePopupController { get; set; }

    /// <summary>The open popups' entries, the top one last.</summary>
    public IReadOnlyList<PopupContext> PopupsInUse => _popupsInUse;

    /// <summary>Raised when the win, lose or upgrade-needed popup opens; the in-level panels close on it.</summary>
    public static event Action? GameOverPopupOpen;

    public static event Action? GameOverPopupClosed;

    // The popups are mounted by the screen manager's set-up, which runs before any first frame.
    protected override void Start()
    {
        if (WinController is { } win) win.OnOpen += OnGameEndPopupOpen;
        if (LoseController is { } lose)
        {
            lose.OnOpen += OnGameEndPopupOpen;
            lose.Closed += GameEndPopupClosed;
        }
        if (LoseUpgradeInformationController is { } upgrade) upgrade.OnOpen += OnGameEndPopupOpen;
    }

    protected override void OnDestroy()
    {
        if (WinController is { } win) win.OnOpen -= OnGameEndPopupOpen;
        if (LoseController is { } lose)
        {
            lose.OnOpen -= OnGameEndPopupOpen;
            lose.Closed -= GameEndPopupClosed;
        }
        if (LoseUpgradeInformationController is { } upgrade) upgrade.OnOpen -= OnGameEndPopupOpen;
        UnwireRoutes();
        base.OnDestroy();
    }

    // Called by the screen manager as it wakes, whichever of the two managers woke first.
    public void MountControllers(Transform container)
    {
        _displayConfig ??= CopyDisplayConfig();
        WinController = container.Mount<WinController>();
        LoseController = container.Mount<LoseController>();
        LoseUpgradeInformationController = container.Mount<LoseUpgradeInformationController>();
        LoseUpgradePopupController = container.Mount<LoseUpgradePopupController>();
        AreYouSureWinStreakPopupController = container.Mount<AreYouSureWinStreakPopupController>();
        GoldExchangePopupController = container.Mount<GoldExchangePopupController>();
        MiniShopPopupController = container.Mount<MiniShopPopupController>();
        NoEnergyController = container.Mount<NoEnergyController>();
        SettingsPopupInGameController = container.Mount<SettingsPopupInGameController>();
        SettingsPopupInMainMenuController = container.Mount<SettingsPopupInMainMenuController>();
        InGameInfoController = container.Mount<InGameInfoController>();
        BoosterBuyMorePopupController = container.Mount<BoosterBuyMorePopupController>();
        BuyMoreKeysPopupController = container.Mount<BuyMoreKeysPopupController>();
        RewardExchangePopupController = container.Mount<RewardExchangePopupController>();
        ExpiredPassPopupController = container.Mount<ExpiredPassPopupController>();
        WireRoutes();
    }

    /// <summary>Pushes the entry, unless it is on the stack already, and gives the top bar its look.</summary>
    public void OnPopupOpen(PopupContext context)
    {
        if (_popupsInUse.Contains(context)) return;
        _popupsInUse.Add(context);
        ApplyToTopBar(context.overlayConfig);
    }

    /// <summary>Takes the closing popup's own entry off (none for a popup that was not open) and re-applies the top's look.</summary>
    public void OnPopupClosed(PopupContext? context)
    {
        if (context is not null)
        {
            var index = _popupsInUse.LastIndexOf(context);
            if (index >= 0) _popupsInUse.RemoveAt(index);
        }
        ApplyToTopBar(_popupsInUse.Count > 0 ? _popupsInUse[^1].overlayConfig : _defaultOverlayConfig);
    }

    public void GameEndPopupClosed() => GameOverPopupClosed?.Invoke();

    private void OnGameEndPopupOpen() => GameOverPopupOpen?.Invoke();

    private static DisplayConfig CopyDisplayConfig() => DisplayConfig.CopyOf(UIManager.Instance.Config);

    private static void ApplyToTopBar(OverlayConfig config) => UIManager.Instance.TopPanelController?.SetCanvasGroup(config);
}
