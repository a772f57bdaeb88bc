using System.Globalization;
using System.Numerics;
using Engine;
using Game.UI;
using KorvessaGames.DrumwynModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Chooses the level to play from the catalogue by city, mode and level number, and drives the three level
/// transitions behind the loading screen: a level from the menu, back to the menu, and a restart. Around each
/// it readies and releases the player, the weapon, the music and the screens and raises the level events.
/// </summary>
public sealed class LevelManager : SingletonBehaviour<LevelManager>
{
    public const string LEVEL_PATH = LevelTemplates.LevelPath;
    public const string CITY_PATH = "Cities";

    private const string SuccessResult = "success";
    private const int MenuDragThreshold = 10;
    private const int LevelDragThreshold = 0;

    private static LevelConfig? _levelConfig;

    private GameObject? _playerLocomotion;
    private LevelContainer? _currentLevel;
    private int _currentLevelNo;
    private LevelListData? _currentLevelData;
    private MoveOnObject? m_moveOnObject;
    private Aim? m_aim;
    private Respawner? _respawner;
    private CameraController? _playerCameraController;
    private AnimationsEventBehaviour? _playerAnimationsEventBehaviour;

    static LevelManager() => Domain.RegisterReset(static () => _levelConfig = null);

    public event Action? LevelLoading;
    public event Action? LevelLoaded;
    /// <summary>
    /// Raised twice a level: when the loading screen starts closing over the loaded level, so the scope HUD is ready
    /// under it, and again when Play on the level-start panel hands the player control.
    /// </summary>
    public event Action? LevelStarted;
    public event Action? LevelUnloading;
    public event Action? LevelUnloaded;
    public event Action<bool>? OnLevelLoadStateChanged;

    /// <summary>Set by the player when it dies; the next return or restart respawns it.</summary>
    public bool isPlayerNeedRespawn;

    /// <summary>The catalogue; a missing asset gives an empty one, with an error.</summary>
    public static LevelConfig LevelConfig => _levelConfig ??= LoadLevelConfig();

    /// <summary>The player character's object; its locomotion, respawner and camera come with the characters.</summary>
    public GameObject? playerLocomotion => _playerLocomotion;

    // The player's parts are looked up on first use: the scene may build them after it hands the player over.

    /// <summary>The player character's respawner.</summary>
    public Respawner? respawner => _respawner ??= _playerLocomotion?.GetComponent<Respawner>();

    /// <summary>The player's camera controller, which drives the scope view.</summary>
    public CameraController? playerCameraController => _playerCameraController ??= PlayerCamera.Of(_playerLocomotion);

    /// <summary>The first-person arms' animation states.</summary>
    public AnimationsEventBehaviour? playerAnimationsEventBehaviour =>
        _playerAnimationsEventBehaviour ??= _playerLocomotion?.GetComponentInChildren<AnimationsEventBehaviour>(true);

    public LevelContainer? CurrentLevel => _currentLevel;
    public LevelListData? CurrentLevelData => _currentLevelData;

    public LevelBehaviour? CurrentLevelBehaviour =>
        LevelUtility.CurrentLevel is LevelContainer { BehaviourBase: LevelBehaviour behaviour } ? behaviour : null;

    /// <summary>The active level-order variant; an index outside the variants falls back to the first, with an error.</summary>
    public static CityLevelOrdersType? ActiveCityLevelOrders
    {
        get
        {
            var variants = LevelConfig.cityLevelOrders;
            var index = GameConfig.Current.cityLevelOrdersIndex;
            if (index >= 0 && index < variants.Count) return variants[index];
            Debug.LogError($"LevelManager: cityLevelOrdersIndex {index} names no level order (there are {variants.Count}); the first is used.");
            return variants.Count > 0 ? variants[0] : null;
        }
    }

    /// <summary>What the scene gives the manager: the player character's object.</summary>
    public void SetPlayerReferences(GameObject player)
    {
        _playerLocomotion = player;
        m_moveOnObject = null;
        m_aim = null;
        _respawner = null;
        _playerCameraController = null;
        _playerAnimationsEventBehaviour = null;
    }

    // Looked up on first use: the player's abilities may be added after the scene hands the player over.
    private MoveOnObject? MoveOnObjectAbility => m_moveOnObject ??= PlayerMovement?.GetAbility<MoveOnObject>();
    private Aim? AimAbility => m_aim ??= PlayerMovement?.GetAbility<Aim>();
    private CharacterLocomotion? PlayerMovement => _playerLocomotion?.GetComponent<CharacterLocomotion>();

    public CityData? GetActiveCityData()
    {
        var n = PlayerData.City < LevelConfig.cityOrders.Length ? PlayerData.City + 1 : 1;
        var city = Resources.Load<CityData>(CityData.ResourcePath(n));
        if (city is null || city.title.Length <= TableRules.NameLength) return city;
        Debug.LogError($"LevelManager: {CityData.ResourcePath(n)}: field 'title' is {city.title.Length} characters long, more than {TableRules.NameLength}; the city is shown without its data.");
        return null;
    }

    public LevelContainer? GetActiveLevelData() => GetLevel();

    public int GetLevelOrderListCount(LevelType activeLevelType) =>
        FindCityList() is { } city && city.levelOrders.TryGetValue(activeLevelType, out var container) ? container.levelList.Count : 0;

    /// <summary>The selected city's level lists by mode, or null when the catalogue has none for it.</summary>
    public CityLevelOrderList? GetSelectedCityLevelOrders() => FindCityList();

    /// <summary>Brings a level number past the mode's last level back to the last one.</summary>
    public void ArrangeLevelIndex()
    {
        var count = (ulong)GetLevelOrderListCount(PlayerData.LevelMode);
        if (PlayerData.Level - 1 > count) PlayerData.Level = count;
    }

    public void LoadLevel(float startDelay = 0f, Action? onLoadingStart = null, Action? onLoadingEnd = null, Action? onLoadingHidden = null)
    {
        if (LevelLoader.IsLoading)
        {
            Debug.LogWarning("LevelManager: a load is running; the level load waits for nothing and is dropped.");
            return;
        }
        var level = GetLevel();
        if (level is null)
        {
            Debug.LogError($"LevelManager: no level to load for city {PlayerData.City}, {PlayerData.LevelMode}, level {PlayerData.Level}; staying in the menu.");
            return;
        }
        _currentLevel = level;

        var sequence = LevelLoader.Sequence();
        sequence.AppendAsyncTask(PrepareForLevel, null);
        sequence.AppendLoadWithLevelUtility(level, LevelLoaded, LevelLoading, null);
        _currentLevelNo = PlayerData.CityLevel;
        var process = ProcessName("Load_Level_C{0}_{1}_{2}");

        LevelLoader.StartLoadingOperation(this, sequence, new TipData(level.definition, null), LoadingType.LoadLevel, false, startDelay,
            onLoadingStart + (() => Drumwyn.StartTrackingCustomProcess(process)),
            onLoadingEnd + (() =>
            {
                OnLevelLoadStateChanged?.Invoke(true);
                ReadyLevelPlay();
                BoosterManager.Instance.ActiveBulletType = BulletType.Default;
                Drumwyn.StopTrackingCustomProcess(process, SuccessResult, null, -1);
            }),
            onLoadingHidden + EnterGameplay,
            reason => ReturnFromFailedLoad(process, reason));
    }

    public void LoadMenu(float startDelay = 0f, Action? onLoadingStart = null, Action? onLoadingEnd = null, Action? onLoadingHidden = null)
    {
        if (LevelLoader.IsLoading) return;
        var sequence = LevelLoader.Sequence();
        sequence.AppendAsyncTask(static () =>
        {
            CloseLevelPanels();
            UI?.StopAllFlyCurrencySequences();
        }, null);
        sequence.AppendUnloadCurrentLevel(_currentLevel, true, LevelUnloaded, LevelUnloading, null);
        sequence.AppendAsyncTask(ShowMenu, null);
        var process = ProcessName("Load_Menu_From_Level_C{0}_{1}_{2}");

        LevelLoader.StartLoadingOperation(this, sequence, TipData.Empty, LoadingType.LoadMenu, true, startDelay,
            onLoadingStart + (() => Drumwyn.StartTrackingCustomProcess(process)),
            onLoadingEnd + (() =>
            {
                SetDragThreshold(MenuDragThreshold);
                OnLevelLoadStateChanged?.Invoke(false);
                Drumwyn.StopTrackingCustomProcess(process, SuccessResult, null, -1);
                PlayMainMenuMusic();
                InLevelEvents.MenuLoaded.Raise();
            }),
            onLoadingHidden);
    }

    public void RestartLevel(float startDelay = 0f, Action? onLoadingStart = null, Action? onLoadingEnd = null, Action? onLoadingHidden = null)
    {
        if (LevelLoader.IsLoading) return;
        var level = GetLevel();
        if (level is null || _currentLevel is null)
        {
            Debug.LogError("LevelManager: no level to restart; staying where we are.");
            return;
        }
        AnalyticsManager.SendRestartEvent();
        var sequence = LevelLoader.Sequence();
        sequence.AppendAsyncTask(() =>
        {
            CloseLevelPanels();
            UI?.StopAllFlyCurrencySequences();
            RespawnPlayerAfterDeath();
        }, null);
        sequence.AppendUnloadCurrentLevel(_currentLevel, false, LevelUnloaded, LevelUnloading, null);
        sequence.AppendLoadWithLevelUtility(level, LevelLoaded, LevelLoading, null);
        var process = ProcessName("Restart Level_C{0}_{1}_{2}");

        LevelLoader.StartLoadingOperation(this, sequence, new TipData(_currentLevel.definition, null), LoadingType.RestartLevel, true, startDelay,
            onLoadingStart + (() => Drumwyn.StartTrackingCustomProcess(process)),
            onLoadingEnd + (() =>
            {
                SetDragThreshold(MenuDragThreshold);
                ReadyLevelPlay();
                Drumwyn.StopTrackingCustomProcess(process, SuccessResult, null, -1);
            }),
            onLoadingHidden + EnterGameplay,
            reason => ReturnFromFailedLoad(process, reason));
    }

    /// <summary>Moves past the current level (unless the same level is being tested) and unloads it; nothing is loaded after it.</summary>
    public void LoadNextLevel()
    {
        if (!PlayerData.TestSameLevel) PlayerData.Level += 1;
        LevelUtility.UnloadCurrentLevel(LevelUnloaded, LevelUnloading);
    }

    public void InvokeLevelStart() => LevelStarted?.Invoke();

    /// <summary>Puts the player at a level or stage start, facing the start's yaw only; a start on a moving object carries the player with it.</summary>
    public void InitPlayer(Transform playerPosition)
    {
        if (_playerLocomotion is { } player)
        {
            var locomotion = PlayerMovement;
            locomotion?.ResetRotationPosition();
            var forward = Vector3.Transform(Vector3.UnitZ, playerPosition.rotation);
            var yaw = MathF.Atan2(forward.X, forward.Z);
            player.transform.position = playerPosition.position;
            player.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
            if (locomotion is not null)
            {
                locomotion.UseGravity = false;
                if (AimAbility is { } aim) aim.Enabled = true;
            }
        }
        PlayerRig.PlaceAtStart(_playerLocomotion, playerPosition);
        if (MoveOnObjectAbility is { } moveOnObject) moveOnObject.Target = playerPosition;
        InitCameraRotation(playerPosition.rotation, false);
    }

    public void InitCameraRotation(Quaternion rotation, bool justBase) => PlayerCamera.SetScopeBaseRotation(_playerLocomotion, rotation, justBase);

    public void ChangePlayerView() => PlayerCamera.UseScopeView(_playerLocomotion);

    public void ChangeCameraZoom(bool zoom) => playerCameraController?.TryZoom(zoom);

    public void SetPlayerLocomotionTimescale(float timeScale)
    {
        if (PlayerMovement is { } locomotion) locomotion.TimeScale = timeScale;
    }

    protected override void Awake()
    {
        base.Awake();
        LevelLoaded += SetNextLevel;
        LevelLoader.OnLoadingSceneClosed += OnLevelStart;
    }

    protected override void OnDestroy()
    {
        LevelLoaded -= SetNextLevel;
        LevelLoader.OnLoadingSceneClosed -= OnLevelStart;
        base.OnDestroy();
    }

    protected override void OnApplicationQuit()
    {
        if (PlayerDataManager.IsReady)
        {
            PlayerData.TestSameLevel = false;
            PlayerData.LevelTestMode = false;
        }
        base.OnApplicationQuit();
    }

    private static UIManager? UI => UIManager.Existing;

    private static LevelConfig LoadLevelConfig()
    {
        if (Resources.Load<LevelConfig>(LevelConfig.ResourcePath) is { } config) return config.Check() ? config : new LevelConfig();
        Debug.LogError("LevelManager: the LevelConfig asset is missing or unreadable; there are no levels.");
        return new LevelConfig();
    }

    private static CityLevelOrderList? FindCityList()
    {
        var orders = LevelConfig.cityOrders;
        if (orders.Length == 0) return null;
        var cityNumber = PlayerData.City >= 0 && PlayerData.City < orders.Length ? orders[PlayerData.City] : orders[0];
        if (ActiveCityLevelOrders is not { } variant) return null;
        foreach (var city in variant.CityLevelList)
            if (city.cityIndex == cityNumber) return city;
        return null;
    }

    private LevelContainer? GetLevel()
    {
        PlayerData.LevelTestMode = false;
        PlayerData.TestSameLevel = false;
        if (FindCityList() is not { } city) return null;
        var mode = PlayerData.LevelMode;
        if (!city.levelOrders.TryGetValue(mode, out var container) || container.levelList.Count == 0)
        {
            Debug.LogError($"LevelManager: city {city.cityIndex} has no {mode} levels.");
            return null;
        }
        var count = (ulong)container.levelList.Count;
        // Unsigned on purpose: level 0 wraps to the last level, as does any number past the end.
        var index = PlayerData.Level - 1 >= count ? count - 1 : PlayerData.Level - 1;
        var entry = container.levelList[(int)index];
        _currentLevelData = entry;
        return entry.levelPrefabID == 0 ? null : LevelTemplates.Load(mode, entry.levelPrefabID)?.Level;
    }

    private void SetNextLevel()
    {
        var next = GetLevel();
        if (LevelUtility.CurrentLevel is LevelContainer current) current.NextLevel = next;
    }

    private void OnLevelStart(LoadingType type)
    {
        if (type == LoadingType.LoadMenu) return;
        LevelStarted?.Invoke();
        if (type == LoadingType.LoadLevel) SetNextLevel();
    }

    private string ProcessName(string format)
    {
        var name = string.Format(CultureInfo.InvariantCulture, format, PlayerData.City, _currentLevel?.levelType, _currentLevelNo);
        return AnalyticsManager.GetDrumwynProcessNameWithCount(name, true);
    }

    private void PrepareForLevel()
    {
        UI?.StopAllFlyCurrencySequences();
        UI?.CloseMainMenu();
        _playerLocomotion?.SetActive(true);
        PlayerCamera.TakeOver(_playerLocomotion);
        WeaponManager.Instance.UpdatePlayerInventory();
    }

    private void ShowMenu()
    {
        RespawnPlayerAfterDeath();
        _playerLocomotion?.SetActive(false);
        UI?.OpenMainMenu();
    }

    /// <summary>The weapon's stats, a full clip, the player respawned and the game music.</summary>
    private void ReadyLevelPlay()
    {
        WeaponManager.Instance.SetupStats();
        WeaponManager.Instance.FullAmmo();
        respawner?.Respawn();
        PlayGameMusic();
    }

    private void EnterGameplay()
    {
        SetDragThreshold(LevelDragThreshold);
        WeaponManager.Instance.EquipFromInventory();
        if (_playerLocomotion is { } player) InLevelEvents.OnEnableGameplayInput.Raise(player, true);
    }

    /// <summary>A level that could not load is dropped and the player is put back in the menu.</summary>
    private void ReturnFromFailedLoad(string process, string reason)
    {
        Debug.LogError("LevelManager: the level could not be loaded (" + reason + "); returning to the menu.");
        LevelUtility.ClearFailedLevel();
        _currentLevel = null;
        ShowMenu();
        SetDragThreshold(MenuDragThreshold);
        OnLevelLoadStateChanged?.Invoke(false);
        Drumwyn.StopTrackingCustomProcess(process, "failure", reason, -1);
        PlayMainMenuMusic();
    }

    private void RespawnPlayerAfterDeath()
    {
        if (!isPlayerNeedRespawn) return;
        isPlayerNeedRespawn = false;
        respawner?.Respawn();
    }

    // The event system is the screen manager's; the threshold is set even while no screen manager exists.
    private static void SetDragThreshold(int pixels)
    {
        if (UI is { } ui) ui.SetDragTreshold(pixels);
        else Engine.UI.EventSystem.pixelDragThreshold = pixels;
    }

    private static void CloseLevelPanels()
    {
        UI?.CloseDescriptionPopup();
        UI?.CloseLevelStartMenu();
    }

    private static void PlayGameMusic() => AudioAndVibrationManager.Existing?.PlayGameMusic();

    private static void PlayMainMenuMusic() => AudioAndVibrationManager.Existing?.PlayMainMenuMusic();
}

/// <summary>A small test aid beside the time scale: plays the next level.</summary>
public sealed class EditorManager : SingletonBehaviour<EditorManager>
{
    public void PlayNextLevel() => LevelManager.Instance.LoadNextLevel();
}
