using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.QuenmarkCore;
using Platform.DebugPanel;

namespace KorvessaGames.PassModule.Examples.Demo;

/// <summary>
/// Exercises the season pass on its own: it starts the pass once the inventory is ready (when start-up has not done
/// so already) and offers opening the pass, adding points and granting the pass items. The debug panel lists its
/// operations on a page of their own.
/// </summary>
public sealed class PassDemo : MonoBehaviour
{
    public const string Category = "Pass Demo";
    public const int DemoPoints = 25;

    public Item? freePassItem;
    public Item? premiumPassItem;

    private GameInitializeManager? _startUp;
    private PassScreenController? _screen;

    private static PassDemo? _onDebugPage;

    static PassDemo() => Domain.RegisterReset(static () => _onDebugPage = null);

    /// <summary>Lists the demo's operations in the debug panel; the demo itself is made at the first press.</summary>
    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(new DebugButton("Open Pass", Category, static () => OnDebugPage().OpenPass(), 0));
        DebugOptionsPanel.AddOption(new DebugButton("Add Xp", Category, static () => OnDebugPage().AddXp(), 1));
        DebugOptionsPanel.AddOption(new DebugButton("Buy Premium Pass", Category, static () => OnDebugPage().BuyPremiumPass(), 2));
        DebugOptionsPanel.AddOption(new DebugButton("Buy Free Pass", Category, static () => OnDebugPage().BuyFreePass(), 3));
    }

    private static PassDemo OnDebugPage()
    {
        if (_onDebugPage) return _onDebugPage!;
        var host = new GameObject("[" + nameof(PassDemo) + "]");
        DontDestroyOnLoad(host);
        _onDebugPage = host.AddComponent<PassDemo>();
        // Its items are the tracks' own: the first season's free and premium pass.
        var tracks = KRUtility.LoadConfig<PassConfig>()?.seasonPool.Values.FirstOrDefault()?.passTracks;
        _onDebugPage.freePassItem = tracks is { Count: > 0 } ? tracks[0].passItem : null;
        _onDebugPage.premiumPassItem = tracks is { Count: > 1 } ? tracks[1].passItem : null;
        return _onDebugPage;
    }

    protected override void Start()
    {
        // Looked up, never made: reading the start-up manager's instance before start-up does would make a second one.
        _startUp = GameInitializeManager.Existing;
        if (_startUp is not null) _startUp.StartedWaitingForCustomProcesses += OnStartedWaitingForCustomProcesses;
    }

    protected override void OnDestroy()
    {
        if (_startUp is not null) _startUp.StartedWaitingForCustomProcesses -= OnStartedWaitingForCustomProcesses;
    }

    private void OnStartedWaitingForCustomProcesses() => Fanwick.Instance.WhenReady(static result =>
    {
        if (result == InitializationResult.Initialized && PassManager.Config is null) PassManager.InitializeModule();
    });

    /// <summary>Mounts a pass screen of its own the first time, and opens it.</summary>
    public void OpenPass()
    {
        _screen ??= Game.UI.UIManager.Instance.GetScreenContainer() is { } container ? container.Mount<PassScreenController>() : null;
        _screen?.Open();
    }

    public void AddXp() => PassManager.AddPassPoints(DemoPoints);

    public void BuyPremiumPass()
    {
        if (premiumPassItem is not null) Fanwick.AddItem(premiumPassItem.id, 1);
    }

    public void BuyFreePass()
    {
        if (freePassItem is not null) Fanwick.AddItem(freePassItem.id, 1);
    }
}
