using System.Collections;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule.SeasonEnds;
using KorvessaGames.Utilities;

namespace KorvessaGames.PassModule;

/// <summary>
/// The season-pass engine: finds the season the schedules make active, starts it for the player, turns pass points
/// into season levels, pays claimed rewards into the inventory and ends the season when its end date passes,
/// paying what was earned and not claimed. Its parts live in the files named after them.
/// </summary>
public static partial class PassManager
{
    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private const string LoggerName = "PassManager";

    private static readonly WaitForSecondsRealtime CheckInterval = new(1f);

    private static int _seasonLevel;
    private static List<List<bool>> _claims = [];
    private static bool _initialized;
    private static Coroutine? _checkLoop;

    static PassManager() => Domain.RegisterReset(static () =>
    {
        Application.focusChanged -= OnFocusChanged;
        Config = null;
        ActiveSeason = null;
        SeasonsLevelLength = 0;
        HasExpiredSeason = false;
        _seasonLevel = 0;
        _claims = [];
        _initialized = false;
        _checkLoop = null;
        OnPassProgressChanged = null;
        OnPassLevelChanged = null;
        OnPassRewardClaimed = null;
        OnSeasonStart = null;
        OnSeasonEnd = null;
    });

    /// <summary>Raised whenever the stored points or the level changed, after <see cref="OnPassLevelChanged"/>.</summary>
    public static event Action<PassProgress>? OnPassProgressChanged;

    /// <summary>Raised with the new level when points changed the season level.</summary>
    public static event Action<int>? OnPassLevelChanged;

    /// <summary>Raised for each reward of a claimed slot, once it is in the inventory.</summary>
    public static event Action<PassReward>? OnPassRewardClaimed;

    public static event Action? OnSeasonStart;

    public static event Action? OnSeasonEnd;

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    public static PassConfig? Config { get; private set; }

    /// <summary>The season in progress, or null.</summary>
    public static Season? ActiveSeason { get; private set; }

    /// <summary>The levels completed in the active season; a new value is stored.</summary>
    public static int SeasonLevel
    {
        get => _seasonLevel;
        private set
        {
            if (value == _seasonLevel) return;
            _seasonLevel = value;
            PlayerData.PassLevel = value;
        }
    }

    /// <summary>The rows of the pass: the largest slot count among the active season's tracks.</summary>
    public static int SeasonsLevelLength { get; private set; }

    /// <summary>Set when a season ended with its pass present; the expired-pass popup clears it.</summary>
    public static bool HasExpiredSeason { get; set; }

    /// <summary>
    /// Starts the pass once the inventory is ready: ends a season that expired while the game was closed, continues
    /// the player's season or starts the scheduled one, and begins the season check.
    /// </summary>
    public static void InitializeModule()
    {
        if (_initialized)
        {
            Logger.Warn("The season pass is started already.");
            return;
        }
        _initialized = true;
        var config = KRUtility.LoadConfig<PassConfig>();
        if (config is null) Logger.Error("Config/PassConfig could not be loaded; no season runs.");
        Config = config ??= new PassConfig();
        config.Initialize();
        _claims = CopyOf(PlayerData.PassStatus);
        _seasonLevel = PlayerData.PassLevel;
        ActiveSeason = config.TryGetActiveSeason(out var season) ? season : null;

        var continuing = PlayerData.HasActivePass;
        if (continuing && (season is null || PlayerData.PassStartDate < season.StartDate)) EndSeasonOffline(config);
        if (ActiveSeason is { } active)
        {
            SeasonsLevelLength = LongestTrack(active.Pass);
            if (!continuing) TryStartSeason(active);
            else if (EndOf(active.Pass) is { } end)
            {
                end.Initialize();
                SetPassPoints(PlayerData.PassPoints);
            }
        }
        Application.focusChanged += OnFocusChanged;
        StartCheckLoop();
    }

    /// <summary>Ends the player's stored season, which ended while the game was closed.</summary>
    private static void EndSeasonOffline(PassConfig config)
    {
        Logger.Info("Previous season expired while player was offline.");
        if (config.seasonPool.TryGetValue(PlayerData.ActiveSeasonPassPoolId, out var pass) && pass is not null)
        {
            EndSeason(pass);
            Logger.Info("Unclaimed rewards from previous seasons are automatically claimed.");
            return;
        }
        EndSeason(null);
        Logger.Warn("Unclaimed rewards were lost as the previous season's pass could not be found");
    }

    /// <summary>The time left in the active season (negative once its end passed before a check); zero without one.</summary>
    public static TimeSpan GetRemainingTimeDuration() => ActiveSeason is { } season ? season.EndDate - DateTimeUtility.UtcNow : TimeSpan.Zero;

    /// <summary>The row at <paramref name="levelIndex"/>, with each track's slot; <see cref="PassLevel.None"/> outside the pass.</summary>
    public static PassLevel GetPassLevelSlot(int levelIndex)
    {
        if (ActiveSeason is not { } season || levelIndex < 0 || levelIndex >= SeasonsLevelLength) return PassLevel.None;
        var tracks = season.Pass.passTracks;
        var slots = new PassRewardSlot?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) slots[i] = levelIndex < tracks[i].rewards.Count ? tracks[i].rewards[levelIndex] : null;
        return new PassLevel(levelIndex, slots, levelIndex < SeasonLevel);
    }

    /// <summary>The season check, every second while the game has focus; it resumes when focus returns.</summary>
    private static IEnumerator CheckLoop()
    {
        while (Application.isFocused && !Application.isQuitting)
        {
            yield return CheckInterval;
            if (Application.isFocused && !Application.isQuitting) Tick();
        }
    }

    private static void StartCheckLoop()
    {
        if (_checkLoop is { IsDone: false } || !Application.isFocused || Application.isQuitting) return;
        _checkLoop = CheckLoop().Start();
    }

    private static void OnFocusChanged(bool focused)
    {
        if (focused && _initialized) StartCheckLoop();
    }

    private static int LongestTrack(SeasonPass pass)
    {
        var longest = 0;
        foreach (var track in pass.passTracks) longest = Math.Max(longest, track.rewards.Count);
        return longest;
    }

    /// <summary>The pass's end behaviour, told which season it belongs to.</summary>
    private static SeasonEndBase? EndOf(SeasonPass pass)
    {
        if (pass.end is { } end) end.Owner = pass;
        return pass.end;
    }

    private static List<List<bool>> CopyOf(List<List<bool>> claims)
    {
        var copy = new List<List<bool>>(claims.Count);
        foreach (var track in claims) copy.Add(track is null ? [] : [.. track]);
        return copy;
    }
}
