using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// Every persisted value of the player, one property per key of the player data store. The key strings,
/// types and defaults are the stored format: changing one loses or misreads existing installs' data.
/// A default applies only while its key is absent, and a read never writes. A collection read while its
/// key is present is the stored one itself, so changing it changes the store's contents; while absent,
/// a read gives a new empty collection that is stored only once it is written back.
/// </summary>
public static class PlayerData
{
    private static bool _isFirstSession;

    static PlayerData() => Domain.RegisterReset(static () =>
    {
        _isFirstSession = false;
        IsGameUpdated = false;
        PreviousVersion = null;
        PlayerSegmentationChanged = null;
        OnUnlockedCityChanged = null;
    });

    /// <summary>Raised after <see cref="Segmentation"/> is written.</summary>
    public static event Action? PlayerSegmentationChanged;

    /// <summary>Raised after <see cref="UnlockedCity"/> is written, with the value written.</summary>
    public static event Action<int>? OnUnlockedCityChanged;

    /// <summary>The running version is newer than the last run's (not persisted).</summary>
    public static bool IsGameUpdated { get; set; }

    /// <summary>The last run's version text when updated, else null (not persisted).</summary>
    public static string? PreviousVersion { get; set; }

    /// <summary>The first session of this install; reading it before the store has reported is a programming error.</summary>
    /// <exception cref="InvalidOperationException">The player data store has not reported yet.</exception>
    public static bool FirstSession
    {
        get => PlayerDataManager.IsReady
            ? _isFirstSession
            : throw new InvalidOperationException("Attempted to access PlayerData.FirstSession before initialization!");
        set => _isFirstSession = value;
    }

    /// <summary>Whether the store has reported; <paramref name="firstSession"/> is false until it has.</summary>
    public static bool TryGetFirstSession(out bool firstSession)
    {
        firstSession = PlayerDataManager.IsReady && _isFirstSession;
        return PlayerDataManager.IsReady;
    }

    /// <summary>Writes the whole store now; used right after progress that must survive a crash.</summary>
    public static void SaveManually() => PlayerDataManager.Save();

    // Progress by city and mode.

    /// <summary>The current level number (1-based) in the selected city and mode.</summary>
    public static ulong Level { get => Get("Level", 1UL); set => Set("Level", value); }

    /// <summary>The selected city index; writing the stored value writes nothing.</summary>
    public static int City
    {
        get => Get("City", 0);
        set
        {
            if (value != City) Set("City", value);
        }
    }

    public static LevelType LevelMode { get => Get("LevelMode", LevelType.StoryMode); set => Set("LevelMode", value); }

    /// <summary>The wins counted in the selected city and mode; its key follows "City" and "LevelMode".</summary>
    public static int CityLevel { get => Get(CityLevelKey, 0); set => Set(CityLevelKey, value); }

    /// <summary>The key of <see cref="CityLevel"/>, e.g. "City0StoryModeLevel".</summary>
    private static string CityLevelKey => "City" + City.ToString(System.Globalization.CultureInfo.InvariantCulture) + LevelMode + "Level";

    /// <summary>The current level per city and mode, so "Level" can be restored when either changes.</summary>
    public static Dictionary<int, Dictionary<LevelType, ulong>> CityLevelDictionary { get => Get("CityLevelDictionary", new Dictionary<int, Dictionary<LevelType, ulong>>()); set => Set("CityLevelDictionary", value); }

    /// <summary>The highest unlocked level per city and mode.</summary>
    public static Dictionary<int, Dictionary<LevelType, ulong>> CityUnlockedLevelsDictionary { get => Get("CityUnlockedLevelsDictionary", new Dictionary<int, Dictionary<LevelType, ulong>>()); set => Set("CityUnlockedLevelsDictionary", value); }

    public static int UnlockedCity
    {
        get => Get("UnlockedCity", 0);
        set
        {
            Set("UnlockedCity", value);
            OnUnlockedCityChanged?.Invoke(value);
        }
    }

    public static bool IsPlayerWelcomed { get => Get("IsPlayerWelcomed", false); set => Set("IsPlayerWelcomed", value); }

    /// <summary>The current win streak (4 before the first write); writing 0 also clears the last rewarded count.</summary>
    public static int WinStreakCount
    {
        get => Get("WinStreakCount", 4);
        set
        {
            Set("WinStreakCount", value);
            if (value == 0) LastLevelWinStreakRewardGiven = 0;
        }
    }

    public static int LastLevelWinStreakRewardGiven { get => Get("LastLevelWinStreakRewardGiven", 0); set => Set("LastLevelWinStreakRewardGiven", value); }

    // Settings.

    public static bool HapticsEnabled { get => Get("HapticsEnabled", true); set => Set("HapticsEnabled", value); }
    public static bool SoundFXEnabled { get => Get("SoundFXEnabled", true); set => Set("SoundFXEnabled", value); }
    public static bool MusicEnabled { get => Get("MusicEnabled", true); set => Set("MusicEnabled", value); }
    public static bool RightHandEnabled { get => Get("RightHandEnabled", true); set => Set("RightHandEnabled", value); }
    public static float AimingSensitivity { get => Get("AimingSensitivity", 0.5f); set => Set("AimingSensitivity", value); }

    // Equipment and chests.

    public static string EquippedWeapon { get => Get("EquippedWeapon", "none"); set => Set("EquippedWeapon", value); }

    /// <summary>The equipped skin id per weapon id.</summary>
    public static Dictionary<string, string> EquippedWeaponSkin { get => Get("EquippedWeaponSkin", new Dictionary<string, string>()); set => Set("EquippedWeaponSkin", value); }

    /// <summary>The chests held per chest id and the city each was earned in.</summary>
    public static Dictionary<string, Dictionary<int, int>> Chests { get => Get("Chests", new Dictionary<string, Dictionary<int, int>>()); set => Set("Chests", value); }

    // Ads gates and player segment.

    public static bool ShowInterstitialAd { get => Get("ShowInterstitialAd", false); set => Set("ShowInterstitialAd", value); }
    public static bool ShowRewardedButton { get => Get("ShowRewardedButton", false); set => Set("ShowRewardedButton", value); }

    public static SegmentationType Segmentation
    {
        get => Get("Segmentation", SegmentationType.None);
        set
        {
            Set("Segmentation", value);
            PlayerSegmentationChanged?.Invoke();
        }
    }

    public static ulong NextDecreaseSegmentLevel { get => Get("NextDecreaseSegmentLevel", 9999UL); set => Set("NextDecreaseSegmentLevel", value); }

    // Unlocks and the bullet tutorials.

    public static bool IsExplosiveBulletUnlocked { get => Get("IsExplosiveBulletUnlocked", false); set => Set("IsExplosiveBulletUnlocked", value); }
    public static bool IsSilentBulletUnlocked { get => Get("IsSilentBulletUnlocked", false); set => Set("IsSilentBulletUnlocked", value); }
    public static bool IsX2DamageBulletUnlocked { get => Get("IsX2DamageBulletUnlocked", false); set => Set("IsX2DamageBulletUnlocked", value); }
    public static bool IsExplosiveBulletDiscovered { get => Get("IsExplosiveBulletDiscovered", false); set => Set("IsExplosiveBulletDiscovered", value); }
    public static bool HasCompleteBulletTutorials { get => Get("HasCompleteBulletTutorials", false); set => Set("HasCompleteBulletTutorials", value); }
    public static bool IsSlowMotionUnlocked { get => Get("IsSlowMotionUnlocked", false); set => Set("IsSlowMotionUnlocked", value); }

    // Tutorial stages: the completion flag of the tutorial of the same name.

    public static bool FirstTutorialStage1 { get => Get("FirstTutorialStage1", false); set => Set("FirstTutorialStage1", value); }
    public static bool FirstTutorialStage2 { get => Get("FirstTutorialStage2", false); set => Set("FirstTutorialStage2", value); }
    public static bool SecondTutorialStage1 { get => Get("SecondTutorialStage1", false); set => Set("SecondTutorialStage1", value); }
    public static bool SecondTutorialStage2 { get => Get("SecondTutorialStage2", false); set => Set("SecondTutorialStage2", value); }
    public static bool ThirdTutorialStage1 { get => Get("ThirdTutorialStage1", false); set => Set("ThirdTutorialStage1", value); }
    public static bool ThirdTutorialStage2 { get => Get("ThirdTutorialStage2", false); set => Set("ThirdTutorialStage2", value); }
    public static bool ThirdTutorialStage3 { get => Get("ThirdTutorialStage3", false); set => Set("ThirdTutorialStage3", value); }
    public static bool FourthTutorialStage1 { get => Get("FourthTutorialStage1", false); set => Set("FourthTutorialStage1", value); }
    public static bool FourthTutorialStage2 { get => Get("FourthTutorialStage2", false); set => Set("FourthTutorialStage2", value); }
    public static bool FourthTutorialStage3 { get => Get("FourthTutorialStage3", false); set => Set("FourthTutorialStage3", value); }
    public static bool FourthTutorialStage4 { get => Get("FourthTutorialStage4", false); set => Set("FourthTutorialStage4", value); }
    public static bool FifthTutorialStage1 { get => Get("FifthTutorialStage1", false); set => Set("FifthTutorialStage1", value); }
    public static bool FifthTutorialStage2 { get => Get("FifthTutorialStage2", false); set => Set("FifthTutorialStage2", value); }
    public static bool SilentBulletTutorialStage1 { get => Get("SilentBulletTutorialStage1", false); set => Set("SilentBulletTutorialStage1", value); }
    public static bool SilentBulletTutorialStage2 { get => Get("SilentBulletTutorialStage2", false); set => Set("SilentBulletTutorialStage2", value); }
    public static bool X2DamageBulletTutorialStage1 { get => Get("X2DamageBulletTutorialStage1", false); set => Set("X2DamageBulletTutorialStage1", value); }
    public static bool X2DamageBulletTutorialStage2 { get => Get("X2DamageBulletTutorialStage2", false); set => Set("X2DamageBulletTutorialStage2", value); }
    public static bool ExplosiveBulletTutorialStage1 { get => Get("ExplosiveBulletTutorialStage1", false); set => Set("ExplosiveBulletTutorialStage1", value); }
    public static bool SlowMotionTutorialStage1 { get => Get("SlowMotionTutorialStage1", false); set => Set("SlowMotionTutorialStage1", value); }

    // Other tutorial and discovery flags.

    public static bool IsGameBasicsTutorialShowed { get => Get("IsGameBasicsTutorialShowed", false); set => Set("IsGameBasicsTutorialShowed", value); }

    /// <summary>How many times the level-guide tutorial was shown (a count, despite its name).</summary>
    public static int IsLevelGuideTutorialShowed { get => Get("IsLevelGuideTutorialShowed", 0); set => Set("IsLevelGuideTutorialShowed", value); }

    public static bool IsTutorialWeaponPurchased { get => Get("IsTutorialWeaponPurchased", false); set => Set("IsTutorialWeaponPurchased", value); }
    public static bool IsTutorialWeaponEquipped { get => Get("IsTutorialWeaponEquipped", false); set => Set("IsTutorialWeaponEquipped", value); }
    public static bool IsStoreDiscovered { get => Get("IsStoreDiscovered", false); set => Set("IsStoreDiscovered", value); }
    public static bool IsGachaDiscovered { get => Get("IsGachaDiscovered", false); set => Set("IsGachaDiscovered", value); }
    public static bool IsArmoryDiscovered { get => Get("IsArmoryDiscovered", false); set => Set("IsArmoryDiscovered", value); }
    public static bool IsNewCityDiscovered { get => Get("IsNewCityDiscovered", false); set => Set("IsNewCityDiscovered", value); }
    public static bool IsSecondCityUnlocked { get => Get("IsSecondCityUnlocked", false); set => Set("IsSecondCityUnlocked", value); }
    public static bool IsWinStreakDiscovered { get => Get("IsWinStreakDiscovered", false); set => Set("IsWinStreakDiscovered", value); }
    public static bool IsWeaponUpgradeDiscovered { get => Get("IsWeaponUpgradeDiscovered", false); set => Set("IsWeaponUpgradeDiscovered", value); }
    public static bool IsSpecialOpsDiscovered { get => Get("IsSpecialOpsDiscovered", false); set => Set("IsSpecialOpsDiscovered", value); }
    public static bool IsMilitaryOpsDiscovered { get => Get("IsMilitaryOpsDiscovered", false); set => Set("IsMilitaryOpsDiscovered", value); }
    public static bool IsPlayerPlayedAnyMilitaryLevel { get => Get("IsPlayerPlayedAnyMilitaryLevel", false); set => Set("IsPlayerPlayedAnyMilitaryLevel", value); }
    public static bool IsPassDiscovered { get => Get("IsPassDiscovered", false); set => Set("IsPassDiscovered", value); }

    // Offers.

    public static bool IsCityNOfferDisplayedOnce { get => Get("IsCityNOfferDisplayedOnce", false); set => Set("IsCityNOfferDisplayedOnce", value); }
    public static bool IsRereruTessikOfferDisplayedOnce { get => Get("IsRereruTessikOfferDisplayedOnce", false); set => Set("IsRereruTessikOfferDisplayedOnce", value); }
    public static List<string> PurchasedOffers { get => Get("PurchasedOffers", new List<string>()); set => Set("PurchasedOffers", value); }
    public static List<string> DismissOffers { get => Get("DismissOffers", new List<string>()); set => Set("DismissOffers", value); }
    public static List<string> DismissOffersForSegmentation { get => Get("DismissOffersForSegmentation", new List<string>()); set => Set("DismissOffersForSegmentation", value); }

    // Season pass.

    public static bool HasActivePass { get => Get("HasActivePass", false); set => Set("HasActivePass", value); }
    public static DateTime PassStartDate { get => Get("PassStartDate", DateTime.MinValue); set => Set("PassStartDate", value); }
    public static string ActiveSeasonPassPoolId { get => Get("ActiveSeasonPassPoolId", ""); set => Set("ActiveSeasonPassPoolId", value); }
    public static string[] ActiveSeasonPassTrackIDs { get => Get("ActiveSeasonPassTrackIDs", Array.Empty<string>()); set => Set("ActiveSeasonPassTrackIDs", value); }
    public static int PassPoints { get => Get("PassPoints", 0); set => Set("PassPoints", value); }
    public static int PassLevel { get => Get("PassLevel", 0); set => Set("PassLevel", value); }
    public static List<List<bool>> PassStatus { get => Get("PassStatus", new List<List<bool>>()); set => Set("PassStatus", value); }
    public static int[] PassEndSingleRewardLoopStatus { get => Get("PassEndSingleRewardLoopStatus", Array.Empty<int>()); set => Set("PassEndSingleRewardLoopStatus", value); }

    // Debug and test flags.

    public static bool LevelTestMode { get => Get("LevelTestMode", false); set => Set("LevelTestMode", value); }
    public static bool TestSameLevel { get => Get("TestSameLevel", false); set => Set("TestSameLevel", value); }

    /// <summary>Written by the debug options, but always read as false.</summary>
    public static bool PassFTUETutorials { get => false; set => Set("PassFTUETutorials", value); }

    private static T Get<T>(string key, T defaultValue) => PlayerDataManager.Get(key, defaultValue);

    private static void Set<T>(string key, T value) => PlayerDataManager.Set(key, value);
}
