/*
 * Keeps the parts of the home screen in step with the selected city and level through two model
 * keys. Open and the GameManager's city subscription write CityKey; OnCityChanged then redraws the
 * city and calls ManageComponents, which for an unlocked city writes LevelKey. OnLevelChanged
 * passes that level on to the name bar, the task panel and the upgrade panel. A press on a mode
 * button enters the same path at LevelKey. MountComponents creates the parts when the handlers are
 * added, and any of them may be null, so callers check before use.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The home screen, the Home tab's screen: the selected city with its name bar, the three mode buttons, the
/// mission panel, the weapon-upgrade panel and the win-streak bar. It keeps them in step with the selected city,
/// mode and level; a locked city shows its message in place of the mode buttons and the two panels.
/// </summary>
public sealed class MainMenuController : Controller<MainMenuView, MainMenuModel>
{
    public const string LockedCityFormat = "Complete all the Spec Ops missions on City {0} to unlock this city.";

    public RectTransform? winStreakContainer;
    public RectTransform? storyModeContainer;
    public RectTransform? specialOpsModeContainer;
    public RectTransform? militaryModeContainer;

    private CityNameBarController? m_cityNameBarController;
    private TaskFeaturesController? m_taskFeaturesController;
    private UpgradeFeaturesController? m_upgradeFeaturesController;
    private WelcomeToCityPopupController? _welcomeToCityPopup;
    private NeedCityWeaponPopupController? _needCityWeaponPopup;
    // The city the need-city-weapon popup was last shown for: once per city and run is enough.
    private int _cityWeaponAskedFor = -1;
    private WinStreakBarController? m_winStreakBarController;
    private OfferPlacementsController? m_offerPlacementsController;
    private LevelModeButtonController? m_storyMode;
    private LevelModeButtonController? m_specialOpsMode;
    private LevelModeButtonController? m_militaryOpsMode;
    /// <summary>
    /// Kept so that RemoveHandlers unsubscribes from the same instance that AddHandlers subscribed
    /// to.
    /// </summary>
    private GameManager? _gameManager;

    protected override void Initialize()
    {
        view.winButton?.SetActive(false);
        base.Initialize();
    }

    protected override void AddHandlers()
    {
        Bind(MainMenuModel.CityKey, OnCityChanged);
        Bind(MainMenuModel.LevelKey, OnLevelChanged);
        _gameManager = GameManager.Instance;
        _gameManager.CurrentCityData.Subscribe(OnCurrentCityData);
        // The parts are mounted last. Until then their fields are null, and the handlers bound
        // above skip them through their null checks.
        MountComponents();
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        _gameManager?.CurrentCityData.Unsubscribe(OnCurrentCityData);
    }

    public CityNameBarController? CityNameBarController => m_cityNameBarController;
    public TaskFeaturesController? TaskFeaturesController => m_taskFeaturesController;
    public UpgradeFeaturesController? UpgradeFeaturesController => m_upgradeFeaturesController;
    public WinStreakBarController? WinStreakBarController => m_winStreakBarController;
    public OfferPlacementsController? OfferPlacementsController => m_offerPlacementsController;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        m_cityNameBarController?.Open();
        if (m_winStreakBarController is not null)
        {
            m_winStreakBarController.MakeRewardTextBlack = false;
            m_winStreakBarController.Open();
        }
        Model.Set(MainMenuModel.CityKey, LevelManager.Instance.GetActiveCityData());
        // Called directly as well as from OnCityChanged, so the buttons and panels are refreshed
        // on opening even if setting the city brings no change notice.
        ManageComponents();
        m_offerPlacementsController?.Open();
    }

    public override void Close()
    {
        // The parts are closed before the screen itself, and the object is deactivated last, once
        // base.Close has run.
        ForEachModeButton(static button => button.Close());
        m_cityNameBarController?.Close();
        m_taskFeaturesController?.Close();
        m_upgradeFeaturesController?.Close();
        m_winStreakBarController?.Close();
        m_offerPlacementsController?.Close();
        base.Close();
        // The tab's screen goes out of the hierarchy with its tab, as every tab screen does.
        gameObject.SetActive(false);
    }

    public void SetLevelMode(LevelType type)
    {
        // Goes through the button's own ChangeGameMode, so it has the effects of a real press: the
        // analytics event, the GameManager update and OnGameModeChanged. A mode whose button was
        // not mounted is ignored.
        switch (type)
        {
            case LevelType.StoryMode: m_storyMode?.ChangeGameMode(); break;
            case LevelType.SpecialOps: m_specialOpsMode?.ChangeGameMode(); break;
            case LevelType.MilitaryOps: m_militaryOpsMode?.ChangeGameMode(); break;
        }
    }

    public void SetSpecialOpsVisible() => m_specialOpsMode?.SetVisibility(true);

    public void SetMilitaryOpsVisible() => m_militaryOpsMode?.SetVisibility(true);

    public void ValidateCityNavigationVisibility() => m_cityNameBarController?.ValidateCityNavigationButtonVisibility();

    private void MountComponents()
    {
        var root = view.RootTransform;
        m_offerPlacementsController = view.mapArea?.Mount<OfferPlacementsController>();
        m_cityNameBarController = root.Mount<CityNameBarController>();
        m_taskFeaturesController = root.Mount<TaskFeaturesController>();
        m_upgradeFeaturesController = root.Mount<UpgradeFeaturesController>();
        if (m_upgradeFeaturesController is not null) m_upgradeFeaturesController.WeaponUpgradeRequire += OnWeaponUpgradeRequire;
        // The two popups are mounted in UIManager's popup container and not under this screen's
        // root. Without that container both stay null, and the greeting and the weapon prompt are
        // skipped.
        if (UIManager.Instance.PopupSafeContainer is { } popups)
        {
            _welcomeToCityPopup = popups.Mount<WelcomeToCityPopupController>();
            _needCityWeaponPopup = popups.Mount<NeedCityWeaponPopupController>();
        }
        m_winStreakBarController = winStreakContainer?.Mount<WinStreakBarController>();
        m_storyMode = MountModeButton(view.storyMode, storyModeContainer);
        m_specialOpsMode = MountModeButton(view.specialOpsMode, specialOpsModeContainer);
        m_militaryOpsMode = MountModeButton(view.militaryOpsMode, militaryModeContainer);
    }

    private LevelModeButtonController? MountModeButton(string template, Transform? container)
    {
        // A missing container gives null, as a failed mount does. That mode then has no button,
        // and ForEachModeButton passes over it.
        if (container is null) return null;
        var button = Quenmark.Instance.Mount<LevelModeButtonController>(template, container);
        if (button is not null) button.OnGameModeChanged += OnLevelModeChanged;
        return button;
    }

    private void OnCurrentCityData(bool init, CityData? city) => Model.Set(MainMenuModel.CityKey, city);

    private void ManageComponents()
    {
        // For a locked city the method ends before LevelKey is written, so the level panels are
        // closed and receive no new level from here.
        if (!GameManager.Instance.IsCityUnlocked(PlayerData.City))
        {
            ForEachModeButton(static button => button.Close());
            m_taskFeaturesController?.Close();
            m_upgradeFeaturesController?.Close();
            // The selected city's index serves as the number of the city before it: with city 0 as
            // the first, index 2 is the third city, and the message asks for the missions on City
            // 2.
            view.SetLockedCity(true, Texts.Format(LockedCityFormat, PlayerData.City));
            return;
        }
        ForEachModeButton(static button => button.Open());
        m_taskFeaturesController?.Open();
        view.SetLockedCity(false, "");
        // Setting the level leads to OnLevelChanged, which feeds the task panel opened above and
        // decides whether the upgrade panel opens.
        Model.Set(MainMenuModel.LevelKey, LevelManager.Instance.GetActiveLevelData());

        if (LevelManager.Instance.GetSelectedCityLevelOrders() is not { } city) return;
        // Only modes listed for the city are set up. Story is shown outright, while the other two
        // are shown once their discovered flags are set; SetSpecialOpsVisible and
        // SetMilitaryOpsVisible reveal them later without another Setup.
        if (city.levelOrders.ContainsKey(LevelType.StoryMode)) m_storyMode?.Setup(true);
        if (city.levelOrders.ContainsKey(LevelType.SpecialOps)) m_specialOpsMode?.Setup(PlayerData.IsSpecialOpsDiscovered);
        if (city.levelOrders.ContainsKey(LevelType.MilitaryOps)) m_militaryOpsMode?.Setup(PlayerData.IsMilitaryOpsDiscovered);
    }

    private void OnCityChanged(bool init, CityData? value)
    {
        // A null city keeps the previous image and name, but the greeting check and the refresh of
        // the panels below still run.
        if (value is CityData city)
        {
            // A city without an image of its own gets the art chosen by its number.
            view.SetCityImage(city.image ?? CityArt.For(city.no));
            m_cityNameBarController?.SetCity(city);
        }
        // Before the panels: the greeting is the first word in a new city, ahead of any weapon message.
        WelcomeToNewCity();
        ManageComponents();
    }

    private void OnLevelChanged(bool init, LevelContainer? value)
    {
        // A null level leaves the name bar and the panels as they were.
        if (value is not LevelContainer level) return;
        var mode = GameManager.Instance.CurrentGameMode;
        m_cityNameBarController?.TrySetMode(mode);
        m_taskFeaturesController?.Setup(level, mode);
        // Until the weapon upgrade is discovered, a level change does not touch the upgrade panel.
        if (PlayerData.IsWeaponUpgradeDiscovered) ValidateUpgradeVisibility();
    }

    /// <summary>The upgrade panel opens for an unlocked level with that level's requirement, and closes otherwise.</summary>
    public void ValidateUpgradeVisibility()
    {
        if (m_upgradeFeaturesController is not { } panel) return;
        if (!GameManager.Instance.IsLevelUnlocked(PlayerData.City, PlayerData.LevelMode, PlayerData.Level))
        {
            panel.Close();
            return;
        }
        panel.Open();
        // Passes null requirements when there is no current level data, so the panel has to accept
        // null.
        panel.UpdateLevelRequirements(LevelManager.Instance.CurrentLevelData?.requirements);
    }

    private void OnWeaponUpgradeRequire(bool required)
    {
        // The task panel is told in both cases, so its weapon mark is also cleared when the
        // requirement is met.
        m_taskFeaturesController?.SetWeaponRequired(required);
        // The prompt needs a visible screen, a weapon from an earlier city and no open greeting.
        // In city 2, a weapon of city 1 qualifies and a weapon of city 2 does not.
        if (required && gameObject.activeInHierarchy && WeaponManager.Instance.CurrentWeapon is { } weapon && weapon.city < PlayerData.City
            && _cityWeaponAskedFor != PlayerData.City && _welcomeToCityPopup is not { IsOpen: true })
        {
            // Recorded before the popup opens, so a further requirement event raised during the
            // opening does not open it again.
            _cityWeaponAskedFor = PlayerData.City;
            _needCityWeaponPopup?.Open();
        }
    }

    /// <summary>A newly reached city greets the player once, with the way to its weapon.</summary>
    private void WelcomeToNewCity()
    {
        // Greets only in the newest unlocked city and never in city 0. With City 1 and
        // UnlockedCity 1 the popup opens; with UnlockedCity 2, a return to city 1 stays silent.
        if (PlayerData.IsPlayerWelcomed || PlayerData.City == 0 || PlayerData.City != PlayerData.UnlockedCity) return;
        _welcomeToCityPopup?.Open();
    }

    private void OnLevelModeChanged()
    {
        // All the buttons are updated, not just the pressed one, so the mode selected before loses
        // its active mark. The level is read afterwards and belongs to the new mode.
        ForEachModeButton(static button => button.UpdateActivity());
        Model.Set(MainMenuModel.LevelKey, LevelManager.Instance.GetActiveLevelData());
    }

    /// <summary>
    /// Runs the action on each mounted mode button, so callers need no null checks of their own.
    /// </summary>
    private void ForEachModeButton(Action<LevelModeButtonController> action)
    {
        if (m_storyMode is not null) action(m_storyMode);
        if (m_specialOpsMode is not null) action(m_specialOpsMode);
        if (m_militaryOpsMode is not null) action(m_militaryOpsMode);
    }
}
