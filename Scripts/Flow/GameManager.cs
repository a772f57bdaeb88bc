using Engine;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.PassModule;
using KorvessaGames.Utilities;
using Platform.CharacterController;
using Utilities;

namespace Game;

/// <summary>
/// The hub of the player's progression: the city and mode in play, which cities and levels are unlocked, and
/// the end of every level. A loss is only reported; a win pays the level's money and gold and the score
/// bonuses, rolls a chest, adds pass points, raises the win streak and the level, saves it all as one change, unlocks further levels and
/// cities and picks the mode of the next level.
/// </summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
    private const string ChestPool = "Chests";

    private static readonly ILog Logger = LogManager.GetLogger(nameof(GameManager));

    private WinStreakRewards _winStreak = new();
    private GameObject? playerControlUI;
    private Dictionary<LevelScoreTypes, int> _scores = new();
    private int m_moneyReward;
    private int m_goldReward;
    private GachaReward m_chestReward = new();
    private LevelType m_gameMode;
    private bool setLevelModeToSpecialOps;
    private LevelManager? _levelManager;
    private LevelBehaviour? _levelBehaviour;

    public event Action<GameOverType>? GameOver;
    public event Action? GameStart;
    public event Action? GameEnd;

    /// <summary>Raised by the settings popup; the zoom slider and the HUD input hear it.</summary>
    public event Action<bool>? OnSelectedHandChanged;

    /// <summary>Raised by the settings popup; the HUD input hears it.</summary>
    public event Action<float>? OnAimingSensitivityChanged;

    public event Action<LevelType>? OnLevelModeChange;

    /// <summary>Raised after a win and a city change; the mode button of that mode answers with <see cref="UpdateLevelMode"/>.</summary>
    public event Action<LevelType>? OnLevelModeSetDefault;

    public event Action<UserState>? OnUserStateChanged;

    public GameConfig GameConfig => GameConfig.Current;
    public int MoneyReward => m_moneyReward;
    public int GoldReward => m_goldReward;
    public GachaReward ChestReward => m_chestReward;
    public bool IsUserInGame { get; private set; }

    /// <summary>The mode in which the last level ended.</summary>
    public LevelType EndingLevelMode { get; private set; }

    /// <summary>Pausing is off during the first two story levels of the first city.</summary>
    public bool IsPauseEnable => PlayerData.Level > 2 || PlayerData.City != 0 || PlayerData.LevelMode != LevelType.StoryMode;

    public LevelType CurrentGameMode
    {
        get => m_gameMode;
        set
        {
            m_gameMode = value;
            PlayerData.LevelMode = value;
        }
    }

    public Subject<CityData?> CurrentCityData { get; } = new(null);

    /// <summary>What the scene gives the manager: the player's on-screen control UI.</summary>
    public void SetSceneReferences(GameObject? controlUI) => playerControlUI = controlUI;

    /// <summary>Raised for the settings popup's hand choice.</summary>
    public void RaiseSelectedHandChanged(bool rightHand) => OnSelectedHandChanged?.Invoke(rightHand);

    /// <summary>Raised for the settings popup's aiming sensitivity.</summary>
    public void RaiseAimingSensitivityChanged(float sensitivity) => OnAimingSensitivityChanged?.Invoke(sensitivity);

    protected override void Awake()
    {
        base.Awake();
        m_gameMode = PlayerData.LevelMode;
        _winStreak = LoadWinStreak();
        CurrentCityData.Value = LevelManagerOrNull?.GetActiveCityData();
        setLevelModeToSpecialOps = false;
        EndingLevelMode = PlayerData.LevelMode;
    }

    protected override void OnEnable()
    {
        _levelManager = LevelManager.Instance;
        if (_levelManager is not null)
        {
            _levelManager.OnLevelLoadStateChanged += OnLevelLoadStateChanged;
            _levelManager.LevelLoaded += OnLevelLoaded;
        }
        UIManager.StartLevelPopupClosed += OnLevelStarted;
        LevelAnnouncements.EnemyKilled += OnEnemyKilled;
    }

    protected override void OnDisable()
    {
        if (_levelManager is not null)
        {
            _levelManager.OnLevelLoadStateChanged -= OnLevelLoadStateChanged;
            _levelManager.LevelLoaded -= OnLevelLoaded;
        }
        UIManager.StartLevelPopupClosed -= OnLevelStarted;
        LevelAnnouncements.EnemyKilled -= OnEnemyKilled;
        ReleaseLevelBehaviour();
    }

    // Mode, city and level choice.

    public void UpdateLevelMode(LevelType levelMode)
    {
        m_gameMode = levelMode;
        PlayerData.LevelMode = levelMode;
        PlayerData.Level = GetLevelFromDictionary(PlayerData.City, levelMode);
        OnLevelModeChange?.Invoke(levelMode);
    }

    public bool IsCityUnlocked(int city) => PlayerData.LevelTestMode || PlayerData.UnlockedCity >= city;

    public bool IsLevelUnlocked(int city, LevelType levelType, ulong level)
    {
        if (PlayerData.LevelTestMode) return true;
        if (PlayerData.UnlockedCity < city) return false;
        var unlocked = PlayerData.CityUnlockedLevelsDictionary.TryGetValue(city, out var modes) && modes.TryGetValue(levelType, out var stored)
            ? stored
            : IsLocked(levelType) ? 0UL : 1UL;
        return unlocked >= level;
    }

    public bool IsThereAnyPlayableLevelExist() => IsThereAnyPlayableLevelExist(PlayerData.City, PlayerData.LevelMode);

    /// <summary>The stored current level of a city and mode; one past the mode's last level reads as that count plus one.</summary>
    public ulong GetLevelFromDictionary(int city, LevelType levelType)
    {
        var level = GetActualLevelFromDictionary(city, levelType);
        var count = (ulong)LevelOrderListCount(levelType);
        return level - 1 > count ? count : level;
    }

    public void UnlockCity(int unlockedCity)
    {
        PlayerData.UnlockedCity = unlockedCity;
        PlayerData.IsPlayerWelcomed = false;
        IncreaseCityIndex();
    }

    public void IncreaseCityIndex()
    {
        if (PlayerData.City >= GetCityCount() - 1) return;
        SelectCity(PlayerData.City + 1);
    }

    public void DecreaseCityIndex()
    {
        if (PlayerData.City <= 0) return;
        SelectCity(PlayerData.City - 1);
    }

    public int GetCityCount() => LevelManager.ActiveCityLevelOrders?.CityLevelList.Count ?? 0;

    // Control UI.

    /// <summary>The in-level HUD's input controller, when the scene has one.</summary>
    public InputController? InputController => InputManager.Current?.HudInputController;

    public void EnableControlUI()
    {
        Debug.Log("CONTROLUI Enabled");
        playerControlUI?.SetActive(true);
        SetGameplayInput(true);
        InputController?.ResetInputController(true);
    }

    public void DisableControlUI(bool disableLocomotionHandler)
    {
        Debug.Log("CONTROLUI Disabled");
        InputController?.ResetInputController(false);
        playerControlUI?.SetActive(false);
        if (disableLocomotionHandler) SetGameplayInput(false);
    }

    public void UpdateControlUISortingOrder(bool makeControlUIOnTop) =>
        InputController?.UpdateControlPanelSortingOrder(makeControlUIOnTop);

    // Score.

    public void AddScore(LevelScoreTypes type, int amount) =>
        _scores[type] = _scores.TryGetValue(type, out var score) ? Saturated((long)score + amount) : amount;

    public void GetScoreAndReward(LevelScoreTypes type, out int score, out int reward)
    {
        score = 0;
        reward = 0;
        if (!_scores.TryGetValue(type, out score)) return;
        reward = GetReward(type, score);
    }

    // Win streak.

    public WinStreakRewardListData? GetNextWinStreakData(int additionCount)
    {
        var count = PlayerData.WinStreakCount;
        if (PlayerData.LastLevelWinStreakRewardGiven == count) additionCount = 1;
        foreach (var entry in _winStreak.winStreakRewardList)
            if (entry.levelCount >= (long)count + additionCount) return entry;
        return null;
    }

    /// <summary>Pays the streak's reward for its current count, saved with the count it was given for as one change.</summary>
    public void WinStreakProcess()
    {
        using var change = StorageTransaction.Begin();
        var count = PlayerData.WinStreakCount;
        var entry = _winStreak.winStreakRewardList.Find(e => e.levelCount == count);
        if (entry is null) return;
        foreach (var reward in entry.rewards)
        {
            if (GetWinStreakReward(reward.rewardType) is { } item) Fanwick.AddItem(item.id, reward.rewardCount);
            else Logger.Error("The win-streak table names no item for " + reward.rewardType + "; that reward is skipped.");
        }
        PlayerData.LastLevelWinStreakRewardGiven = count;
        PlayerData.SaveManually();
    }

    public GameItem? GetWinStreakReward(WinStreakRewardTypes rewardType) => _winStreak.GetReward(rewardType);

    // Test operations.

    /// <summary>The progress of a win without its rewards, events or analytics.</summary>
    public void SimulateWin() => AdvanceProgress(PlayerData.Level, levelUp: true);

    /// <summary>A tester's progress: tutorials skipped, the first city's story at level 31 and its special ops at 5, every feature discovered.</summary>
    public void FakeLevelData()
    {
        PlayerData.PassFTUETutorials = true;
        PlayerData.City = 0;
        foreach (var (mode, level) in new[] { (LevelType.StoryMode, 31UL), (LevelType.SpecialOps, 5UL) })
        {
            PlayerData.LevelMode = mode;
            PlayerData.Level = level;
            SaveLevelData();
        }
        PlayerData.LevelMode = LevelType.StoryMode;
        PlayerData.IsMilitaryOpsDiscovered = true;
        PlayerData.IsSpecialOpsDiscovered = true;
        PlayerData.IsNewCityDiscovered = true;
        PlayerData.IsArmoryDiscovered = true;
        PlayerData.IsGachaDiscovered = true;
        PlayerData.IsStoreDiscovered = true;
    }

    public void SimulateLose()
    {
        GameStateManager.Instance.LevelOver(GameOverType.PlayerDied);
        GameOver?.Invoke(GameOverType.PlayerDied);
        GameEnd?.Invoke();
    }

    // Handlers.

    private void OnLevelLoadStateChanged(bool status)
    {
        IsUserInGame = status;
        OnUserStateChanged?.Invoke(status ? UserState.InGame : UserState.MainMenu);
    }

    private void OnLevelLoaded()
    {
        _scores = new Dictionary<LevelScoreTypes, int>();
        ReleaseLevelBehaviour();
        _levelBehaviour = _levelManager?.CurrentLevelBehaviour;
        if (_levelBehaviour is not null)
        {
            _levelBehaviour.GameOver += OnGameOver;
            _levelBehaviour.OnStageEnd += OnStageEnd;
        }
        GameStateManager.Instance.ResetState();
    }

    private void OnLevelStarted()
    {
        EnableControlUI();
        GameStart?.Invoke();
        AnalyticsManager.SendStartEvent();
        LevelUtility.StartLevelTimer();
    }

    private void OnEnemyKilled(EnemyKill kill)
    {
        if (kill.Moving) AddScore(LevelScoreTypes.MovingKill, 1);
        if (kill.Explosive) AddScore(LevelScoreTypes.ExplosiveKill, 1);
        if (kill.HeadShot) AddScore(LevelScoreTypes.HeadShot, 1);
    }

    private void OnStageEnd(bool stageResult) => GameStateManager.Instance.StageEnded();

    private void OnGameOver(GameOverType levelEndReason)
    {
        // Progress is counted for the level that ended, whatever the listeners below do to the level number.
        var endedLevel = PlayerData.Level;
        EndingLevelMode = PlayerData.LevelMode;
        DisableControlUI(true);
        ReleaseLevelBehaviour();
        LevelUtility.StopLevelTimer();
        GameStateManager.Instance.LevelOver(levelEndReason);
        BoosterManager.Instance.ActiveBulletType = BulletType.Default;

        if (levelEndReason != GameOverType.Win)
        {
            GameOver?.Invoke(levelEndReason);
            GameEnd?.Invoke();
            AnalyticsManager.SendCompleteEvent(levelEndReason);
            return;
        }

        SaveWin(endedLevel);
    }

    /// <summary>
    /// Everything a win changes, in any store, saved as one change (see <see cref="StorageTransaction"/>): after a kill
    /// at any moment the disk holds the state before the win or after it. A part the win brings (a reward, points, a
    /// grant) is written inside this block, by a call that neither awaits nor saves on a later frame; its store's
    /// save is held until the block ends. The player data is saved at the end of the block (in AdvanceProgress), so
    /// what a part writes there lands too.
    /// </summary>
    private void SaveWin(ulong endedLevel)
    {
        using var change = StorageTransaction.Begin();
        CalculateLevelRewards();
        Fanwick.AddItem(FanwickItemIds.Money, m_moneyReward);
        Fanwick.AddItem(FanwickItemIds.Gold, m_goldReward);
        PassManager.AddPassPoints(GameConfig.PassPointsPerWin);
        PlayerData.WinStreakCount += 1;
        GameOver?.Invoke(GameOverType.Win);
        GameEnd?.Invoke();
        AnalyticsManager.SendCompleteEvent(GameOverType.Win);
        AdvanceProgress(endedLevel, levelUp: !PlayerData.TestSameLevel);
    }

    // Progress after a win.

    /// <summary>Raises the level past the one won, picks the mode of the next level and saves it all at once.</summary>
    private void AdvanceProgress(ulong wonLevel, bool levelUp)
    {
        using var change = StorageTransaction.Begin();
        if (PlayerData.Level != wonLevel)
        {
            Logger.Warn($"The level moved from {wonLevel} to {PlayerData.Level} during the game over; the win counts for level {wonLevel}.");
            PlayerData.Level = wonLevel;
        }
        if (levelUp) LevelUtility.LevelUp(true, false);
        PlayerData.CityLevel += 1;
        SaveLevelData();

        if (PlayerData.IsSpecialOpsDiscovered && PlayerData.LevelMode == LevelType.SpecialOps) PlayerData.LevelMode = StoryOrSpecialOps();
        if (PlayerData.IsMilitaryOpsDiscovered && PlayerData.LevelMode == LevelType.MilitaryOps) PlayerData.LevelMode = StoryOrSpecialOps();
        if (setLevelModeToSpecialOps && PlayerData.IsSpecialOpsDiscovered)
        {
            setLevelModeToSpecialOps = false;
            PlayerData.LevelMode = LevelType.SpecialOps;
        }
        OnLevelModeSetDefault?.Invoke(PlayerData.LevelMode);
        PlayerData.SaveManually();
    }

    private LevelType StoryOrSpecialOps() =>
        IsThereAnyPlayableLevelExist(PlayerData.City, LevelType.StoryMode) ? LevelType.StoryMode : LevelType.SpecialOps;

    private void CalculateLevelRewards()
    {
        long money = 0;
        long gold = 0;
        if (_levelManager?.CurrentLevelData is { } level)
        {
            foreach (var reward in level.rewards)
            {
                if (reward.type == LevelRewardType.Money) money = PaidAmount(reward.reward, "level money");
                else if (reward.type == LevelRewardType.Gold) gold = PaidAmount(reward.reward, "level gold");
            }
        }
        foreach (var (kind, score) in _scores) money += GetReward(kind, score);

        if (PlayerData.LevelMode == LevelType.StoryMode && Fanwick.HasItem(FanwickItemIds.Subscription_Weekly))
        {
            var multiplier = GameConfig.subscriptionLevelRewardMultiplier;
            if (multiplier >= 0f) money = (long)Math.Min(Math.Truncate(money * (double)multiplier), int.MaxValue);
            else Logger.Error($"subscriptionLevelRewardMultiplier {multiplier} is negative; the money is paid without it.");
        }
        m_moneyReward = Saturated(money);
        m_goldReward = Saturated(gold);

        m_chestReward = GachaManager.Roll(ChestPool);
        if (m_chestReward.rewards is [{ item: ChestItem chest }, ..])
            GachaInventoryManager.AddChest(chest.id, PlayerData.City, 1, true);
    }

    private int GetReward(LevelScoreTypes type, int score)
    {
        long perScore = type switch
        {
            LevelScoreTypes.HeadShot => GameConfig.headShotReward,
            LevelScoreTypes.MovingKill => GameConfig.movingKillReward,
            LevelScoreTypes.ExplosiveKill => GameConfig.explosiveKillReward,
            LevelScoreTypes.MultipleKill => GameConfig.multipleKillReward,
            LevelScoreTypes.AccidentalKill => GameConfig.accidentalKillReward,
            LevelScoreTypes.BodyDisposalKill => GameConfig.bodyDisposalKillReward,
            _ => 1,
        };
        return Saturated(PaidAmount(perScore, type + " reward") * Math.Max(score, 0));
    }

    private static long PaidAmount(long configured, string what)
    {
        if (configured >= 0) return configured;
        Logger.Error($"The {what} is {configured}; a negative reward pays nothing.");
        return 0;
    }

    private static int Saturated(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);

    private void SaveLevelData()
    {
        var city = PlayerData.City;
        var mode = PlayerData.LevelMode;
        var levels = PlayerData.CityLevelDictionary;
        if (!levels.TryGetValue(city, out var modes)) levels[city] = modes = new Dictionary<LevelType, ulong>();
        modes[mode] = PlayerData.Level;
        PlayerData.CityLevelDictionary = levels;

        _levelManager?.ArrangeLevelIndex();
        var level = PlayerData.Level;
        if (!IsLocked(mode)) UnlockLevel(mode, level);
        if (mode == LevelType.SpecialOps)
        {
            var count = GetLevelCount(LevelType.SpecialOps);
            if (count >= 0 && level > (ulong)count) UnlockCity(city + 1);
        }
        if (mode == LevelType.StoryMode)
        {
            var every = (ulong)GameConfig.LevelCountToUnlockSpecialOps;
            if ((level - 1) % every == 0)
            {
                UnlockLevel(LevelType.SpecialOps, (level - 1) / every);
                setLevelModeToSpecialOps = true;
            }
        }
    }

    private static void UnlockLevel(LevelType currentLevelType, ulong willBeUnlockedLevel)
    {
        var unlocked = PlayerData.CityUnlockedLevelsDictionary;
        var city = PlayerData.City;
        if (!unlocked.TryGetValue(city, out var modes)) unlocked[city] = modes = new Dictionary<LevelType, ulong>();
        modes[currentLevelType] = willBeUnlockedLevel;
        PlayerData.CityUnlockedLevelsDictionary = unlocked;
    }

    /// <summary>The number of levels of a mode in the city list at position <c>City</c>, or -1 when it has no such mode.</summary>
    private static int GetLevelCount(LevelType levelType)
    {
        var cities = LevelManager.ActiveCityLevelOrders?.CityLevelList;
        var city = PlayerData.City;
        if (cities is null || city < 0 || city >= cities.Count) return -1;
        return cities[city].levelOrders.TryGetValue(levelType, out var container) ? container.levelList.Count : -1;
    }

    private static ulong GetActualLevelFromDictionary(int city, LevelType levelType) =>
        PlayerData.CityLevelDictionary.TryGetValue(city, out var modes) && modes.TryGetValue(levelType, out var level) ? level : 1UL;

    /// <summary>Military ops always has a level; another mode has one until its last level is won.</summary>
    private bool IsThereAnyPlayableLevelExist(int city, LevelType levelType) =>
        levelType == LevelType.MilitaryOps || GetActualLevelFromDictionary(city, levelType) <= (ulong)LevelOrderListCount(levelType);

    private bool IsLocked(LevelType levelType) => GameConfig.lockedLevelTypes.Contains(levelType);

    private void SelectCity(int city)
    {
        PlayerData.City = city;
        CurrentCityData.Value = LevelManagerOrNull?.GetActiveCityData();
        PlayerData.LevelMode = LevelType.StoryMode;
        OnLevelModeSetDefault?.Invoke(LevelType.StoryMode);
    }

    private int LevelOrderListCount(LevelType levelType) => LevelManagerOrNull?.GetLevelOrderListCount(levelType) ?? 0;

    private LevelManager? LevelManagerOrNull => _levelManager ?? LevelManager.Existing;

    private void SetGameplayInput(bool enable)
    {
        if (LevelManagerOrNull?.playerLocomotion is { } player) InLevelEvents.OnEnableGameplayInput.Raise(player, enable);
    }

    private void ReleaseLevelBehaviour()
    {
        if (_levelBehaviour is null) return;
        _levelBehaviour.GameOver -= OnGameOver;
        _levelBehaviour.OnStageEnd -= OnStageEnd;
        _levelBehaviour = null;
    }

    private static WinStreakRewards LoadWinStreak()
    {
        if (Resources.Load<WinStreakRewards>(WinStreakRewards.ResourcePath) is { } table) return table.Check() ? table : new WinStreakRewards();
        Logger.Error("The win-streak table \"" + WinStreakRewards.ResourcePath + "\" is missing or unreadable; the win streak pays nothing.");
        return new WinStreakRewards();
    }
}
