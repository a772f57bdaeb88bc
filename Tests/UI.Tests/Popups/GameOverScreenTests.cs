using Engine;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>
/// The whole round with the menu shell, driven by the testers' options as in the window: a win raises the
/// level, pays into the top bar and lands in the menu; a loss keeps progress; the next run keeps the win.
/// </summary>
public sealed class GameOverScreenTests : GameWorld
{
    private readonly DebugOptions _debug = new();

    private static TopPanelController TopBar => UIManager.Instance.TopPanelController!;
    private static bool SettingsShown => TopBar.GetComponent<TopPanelView>()!.settingsButton!.gameObject.activeSelf;

    private static string MoneyCounter()
    {
        var money = KorvessaGames.FanwickModule.ItemDatabase.Find<Currency>(FanwickItemIds.Money)!;
        return TopBar.TryGetCurrencyPanel(money, out var panel) ? panel.GetComponent<CurrencyPanelView>()!.valueText!.text : "";
    }

    private void BuildShellAndLanding()
    {
        UIShell.Build();
        new GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
        RunFrames(2);
    }

    [Fact]
    public void A_debug_win_pays_into_the_top_bar_raises_the_level_and_lands_in_the_menu_and_the_next_run_keeps_it()
    {
        BuildShellAndLanding();
        Assert.True(SettingsShown);
        var moneyBefore = Owned(FanwickItemIds.Money);

        LoadSelectedLevel();
        Assert.False(SettingsShown);
        _debug.Win();
        RunFor(3f);

        var win = PopupsManager.Instance.WinController!;
        Assert.True(win.gameObject.activeInHierarchy);
        Assert.Equal(GameOverType.Win, GameStateManager.Instance.GameOverType);
        Assert.Equal(moneyBefore + 100, Owned(FanwickItemIds.Money));
        // The counter waits for the coins of the popup's Continue.
        Assert.Equal(moneyBefore.ToString(System.Globalization.CultureInfo.InvariantCulture), MoneyCounter());
        Assert.Equal(2UL, PlayerData.Level);

        TakeLines();
        win.GetComponent<WinView>()!.continueButton!.onClick.Invoke();
        Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 12f), "the coins land and the menu loads");
        RunUntilLoaded();
        Assert.Equal((moneyBefore + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), MoneyCounter());
        RunFrames(5);
        Assert.True(SettingsShown);
        Assert.Contains(LinesOf(LogType.Log), l => l == "ScriptOrderManager::ExecuteInOrder");
        // This world starts no audio module, so the coins' sound cue has nothing to play on.
        Assert.DoesNotContain(Errors, e => !e.StartsWith("Ismeret:", StringComparison.Ordinal));

        Restart();
        PlayerDataManager.Instance.Initialize();
        Assert.Equal(2UL, PlayerData.Level);
    }

    [Fact]
    public void A_debug_loss_opens_the_lose_popup_over_the_top_bar_and_keeps_progress()
    {
        BuildShellAndLanding();
        LoadSelectedLevel();

        _debug.Lose();
        RunFor(1f);

        Assert.True(PopupsManager.Instance.LoseController!.gameObject.activeInHierarchy);
        Assert.False(PopupsManager.Instance.WinController!.gameObject.activeInHierarchy);
        Assert.True(TopBar.gameObject.activeInHierarchy);
        Assert.Equal(GameOverType.PlayerDied, GameStateManager.Instance.GameOverType);
        Assert.Equal(1UL, PlayerData.Level);
        Assert.Equal(0, PlayerData.CityLevel);
    }
}
