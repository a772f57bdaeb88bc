using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game;

/// <summary>
/// The tutorial system's singleton. It holds the authored tutorials not done yet, runs at most one at a time
/// through its checker and executor, counts the overlays steps show in the tutorial panel, and answers which
/// first-time tutorial of a level is due.
/// </summary>
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>
{
    /// <summary>The free weapon the first tutorials hand out.</summary>
    public const string TutorialWeaponId = "furysweapon";

    /// <summary>The weapon the weapon tutorial asks the player to buy and equip.</summary>
    public const string BuyWeaponId = "remington_700";

    /// <summary>How long the panel stays after the last tutorial, in real seconds.</summary>
    private const float PanelUnmountDelay = 1f;

    /// <summary>The level whose tutorial unlocks each bullet, in unlock order (the last entry is the last bullet tutorial).</summary>
    public static readonly IReadOnlyDictionary<BulletType, int> BulletUnlockLevels = new Dictionary<BulletType, int>
    {
        [BulletType.Silent] = 5,
        [BulletType.Explosive] = 6,
        [BulletType.DoubleDamage] = 7,
    };

    private readonly List<Tutorial> tutorials = [];
    private readonly List<string> _activePanels = [];

    public TutorialExecutor TutorialExecutor { get; private set; } = null!;
    public TutorialConditionsChecker ConditionsChecker { get; private set; } = null!;
    public Tutorial? CurrentTutorial { get; private set; }

    /// <summary>The object names of the overlays shown in the tutorial panel, in opening order.</summary>
    public IReadOnlyList<string> ActivePanels => _activePanels;

    /// <summary>The tutorials not done in this run, in authored order.</summary>
    public IReadOnlyList<Tutorial> Tutorials => tutorials;

    /// <summary>Raised after each change of <see cref="ActivePanels"/> with their count and the opener's top-bar look (none on a close).</summary>
    public event Action<int, OverlayConfig?>? OnActiveTutorialPanelsChanged;

    /// <summary>The tutorial panel, mounted on first use.</summary>
    public static TutorialPanelController? Panel => UIManager.Instance.GetTutorialPanel();

    protected override void Awake()
    {
        base.Awake();
        TutorialExecutor = GetComponent<TutorialExecutor>() ?? gameObject.AddComponent<TutorialExecutor>();
        ConditionsChecker = GetComponent<TutorialConditionsChecker>() ?? gameObject.AddComponent<TutorialConditionsChecker>();
        tutorials.AddRange(TutorialLibrary.Tutorials);
        for (var i = tutorials.Count - 1; i >= 0; i--)
        {
            tutorials[i].Initialize();
            if (tutorials[i].IsCompleted) tutorials.RemoveAt(i);
        }
        ConditionsChecker.LoadTutorialConditions(tutorials);
    }

    protected override void OnEnable()
    {
        ConditionsChecker.OnSuitableTutorialReceived += OnSuitableTutorialReceived;
        TutorialExecutor.OnTutorialComplete += OnTutorialCompleted;
    }

    protected override void OnDisable()
    {
        ConditionsChecker.OnSuitableTutorialReceived -= OnSuitableTutorialReceived;
        TutorialExecutor.OnTutorialComplete -= OnTutorialCompleted;
    }

    /// <summary>An overlay of a step is up: the panel opens and counts it.</summary>
    public void OnOpenPanel(Controller controller, OverlayConfig? config)
    {
        Panel?.Open();
        _activePanels.Add(controller.gameObject.name);
        OnActiveTutorialPanelsChanged?.Invoke(_activePanels.Count, config);
    }

    /// <summary>An overlay of a step is gone; one closed twice is taken off once.</summary>
    public void OnClosePanel(Controller controller)
    {
        _activePanels.Remove(controller.gameObject.name);
        OnActiveTutorialPanelsChanged?.Invoke(_activePanels.Count, null);
    }

    /// <summary>The controls tutorial of the first level: not skipped, never shown, asked for by the level, and on level 1.</summary>
    public bool ShouldPlayGameBasicsTutorial() =>
        !PlayerData.PassFTUETutorials
        && !PlayerData.IsGameBasicsTutorialShowed
        && LevelUtility.CurrentLevel is LevelContainer { playTutorial: true }
        && PlayerData.Level == 1;

    /// <summary>The level guide: not skipped, shown at most once so far, on level 2 of the story or level 1 of the special ops.</summary>
    public bool ShouldPlayLevelDetailsTutorial() =>
        !PlayerData.PassFTUETutorials
        && PlayerData.IsLevelGuideTutorialShowed <= 1
        && (PlayerData.LevelMode, PlayerData.Level) is (LevelType.StoryMode, 2) or (LevelType.SpecialOps, 1);

    /// <summary>The loading screen's tutorial is never due in this game.</summary>
    public bool ShouldDisplayLoadingTutorial() => false;

    /// <summary>The bullet of the last bullet tutorial: the last entry of <see cref="BulletUnlockLevels"/>.</summary>
    public static BulletType GetLastBulletTutorialType()
    {
        var last = BulletType.Default;
        foreach (var entry in BulletUnlockLevels) last = entry.Key;
        return last;
    }

    private void OnSuitableTutorialReceived(Tutorial tutorial)
    {
        if (CurrentTutorial is not null || IndexOfType(tutorial.Type) < 0) return;
        CurrentTutorial = tutorial;
        TutorialExecutor.RunTutorial(tutorial);
    }

    private void OnTutorialCompleted(Tutorial tutorial)
    {
        CurrentTutorial = null;
        if (IndexOfType(tutorial.Type) is var index and >= 0) tutorials.RemoveAt(index);
        if (tutorials.Count > 0)
        {
            ConditionsChecker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
            return;
        }
        Tweens.DelayedCall(PanelUnmountDelay, static () => Quenmark.Instance.Unmount<TutorialPanelController>(), ignoreTimeScale: true);
    }

    /// <summary>The last tutorial of the type, or -1.</summary>
    private int IndexOfType(TutorialType type)
    {
        for (var i = tutorials.Count - 1; i >= 0; i--)
            if (tutorials[i].Type == type) return i;
        return -1;
    }
}
