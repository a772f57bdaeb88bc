/*
 * Exercises the stack of open popups and the look of the top bar that goes with its top entry.
 * Opening a popup pushes an entry and applies its overlay settings; closing one takes its entry
 * off and applies those of the popup now on top, or the default when none is left. Further tests
 * cover transitions on a frozen clock or cut short, the game-over events, and button listeners
 * after a popup is destroyed. Two popups with looks of their own serve for most of it.
 */
using Engine;
using Engine.UI;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>
/// The constructor builds the shell for each test, so every test starts with an empty stack and no
/// recorded UI actions.
/// </summary>
public sealed class PopupStackTests : ShellWorld
{
    /// <summary>
    /// The four alphas differ within a look and between the two, so a mixed-up panel or a wrong
    /// popup's look shows in the comparison.
    /// </summary>
    private static readonly OverlayConfig LookA = new(false, 0.2f, 0.3f, 0.4f, 0.5f);
    private static readonly OverlayConfig LookB = new(true, 0.6f, 0.7f, 0.8f, 0.9f);
    private static readonly OverlayConfig DefaultLook = new(true, 1f, 1f, 1f, 1f);

    private readonly NoEnergyController _a;
    private readonly SettingsPopupInMainMenuController _b;

    public PopupStackTests()
    {
        BuildShell();
        _a = Popups.NoEnergyController!;
        _b = Popups.SettingsPopupInMainMenuController!;
        // Replaces the popups' own settings before either is opened, since an open applies them.
        _a.OverlayConfig = LookA;
        _b.OverlayConfig = LookB;
        // Drops what building the shell has recorded, leaving only the actions of the test.
        TakeUIActions();
    }

    /// <summary>The top bar's look once its fades have run: settings, gold, money and energy alphas, and input.</summary>
    private (float settings, float gold, float money, float energy, bool interaction) BarLook()
    {
        // Reading the bar takes time: the fades must end first, and any popup transition moves on
        // meanwhile.
        RunFor(CurrencyPanelController.TransparencyDuration + Frame);
        var settings = TopBar.GetComponent<TopPanelView>()!.settingsCanvasGroup!;
        var gold = Panel(Gold).GetComponent<CanvasGroup>()!;
        // Only the gold panel's input flag is returned, so the settings button has to agree with
        // it.
        Assert.Equal(settings.interactable, gold.interactable);
        return (Rounded(settings.alpha), Rounded(gold.alpha), Rounded(Panel(Money).GetComponent<CanvasGroup>()!.alpha),
            Rounded(Panel(EnergyItem).GetComponent<CanvasGroup>()!.alpha), gold.interactable);
    }

    /// <summary>
    /// The looks are compared for exact equality, which tiny float errors left by a fade would
    /// break.
    /// </summary>
    private static float Rounded(float alpha) => MathF.Round(alpha, 3);

    private static (float, float, float, float, bool) Look(OverlayConfig c) =>
        (c.settingTransparency, c.goldTransparency, c.moneyTransparency, c.energyTransparency, c.interaction);

    private static PopupType[] Stack() => Popups.PopupsInUse.Select(entry => entry.type).ToArray();

    [Fact]
    public void Closing_the_lower_of_two_popups_leaves_the_upper_ones_look_and_closing_that_restores_the_default()
    {
        _a.Open();
        var lookWithA = BarLook();
        _b.Open();
        var lookWithBoth = BarLook();

        // The lower popup goes first: its entry leaves the middle of the stack, and the bar must
        // keep the look of the one above.
        _a.Close();
        var lookAfterClosingA = BarLook();
        var stackAfterClosingA = Stack();
        _b.Close();

        Assert.Equal(Look(LookA), lookWithA);
        Assert.Equal(Look(LookB), lookWithBoth);
        Assert.Equal(Look(LookB), lookAfterClosingA);
        Assert.Equal([PopupType.SettingsInMainMenu], stackAfterClosingA);
        Assert.Equal(Look(DefaultLook), BarLook());
        Assert.Empty(Popups.PopupsInUse);
    }

    [Fact]
    public void Closing_a_popup_that_was_never_opened_pops_nothing_and_shows_the_top_ones_look()
    {
        // With nothing on the stack a close falls back to the default look instead of failing.
        _b.Close();
        var lookOnEmptyStack = BarLook();
        _a.Open();

        _b.Close();

        Assert.Equal(Look(DefaultLook), lookOnEmptyStack);
        Assert.Equal([PopupType.NoEnergy], Stack());
        Assert.Equal(Look(LookA), BarLook());
    }

    [Fact]
    public void Opening_an_open_popup_again_keeps_one_entry_so_one_close_takes_it_off()
    {
        _a.Open();
        // A second entry would survive the single close below and keep the bar in this popup's
        // look.
        _a.Open();
        var stackAfterTwoOpens = Stack();

        _a.Close();

        Assert.Equal([PopupType.NoEnergy], stackAfterTwoOpens);
        Assert.Empty(Popups.PopupsInUse);
        Assert.Equal(Look(DefaultLook), BarLook());
    }

    [Fact]
    public void A_popup_opens_and_closes_at_normal_speed_while_the_game_is_frozen_and_reports_both()
    {
        // With game time stopped, the transition can finish only if it runs on unscaled time.
        Time.timeScale = 0f;
        var duration = Popups.DisplayConfig.animationDuration;
        var content = _a.transform.Find("Root")!;
        var blocker = _a.transform.Find("BgOverlay")!.gameObject;

        _a.Open();
        // Read before any frame has run: the blocker must be there from the moment of opening.
        var blockedAtOnce = blocker.activeSelf;
        RunFor(duration + Frame);
        var openScale = content.localScale.X;
        var opened = TakeUIActions();
        _a.Close();
        RunFor(duration + Frame);

        Assert.True(blockedAtOnce);
        Assert.Equal(1f, openScale, 3);
        Assert.Equal(["popup_opened NoEnergy"], opened);
        Assert.Equal(["popup_closed NoEnergy"], TakeUIActions());
        Assert.False(blocker.activeSelf);
        Assert.False(content.gameObject.activeSelf);
        // Closing switches off the content and the blocker, while the popup's own object stays
        // active.
        Assert.True(_a.gameObject.activeSelf);
    }

    [Fact]
    public void A_popup_closed_before_its_open_ended_reports_the_close_but_never_the_open()
    {
        var content = _a.transform.Find("Root")!;
        _a.Open();
        RunFor(Popups.DisplayConfig.animationDuration / 2f);
        var halfway = content.localScale.X;

        _a.Close();
        RunFrames(1);
        // The close has to start from the size the opening had reached, without jumping to full
        // size first.
        var closeStart = content.localScale.X;
        RunFor(Popups.DisplayConfig.animationDuration + Frame);

        // The upper bound lies above 1 to leave room for an opening that overshoots its full size.
        Assert.InRange(halfway, 0.01f, 1.2f);
        Assert.InRange(closeStart, 0f, halfway);
        Assert.Equal(["popup_closed NoEnergy"], TakeUIActions());
    }

    [Fact]
    public void A_look_applied_outside_the_stack_lasts_until_the_next_popup_closes()
    {
        _a.Open();
        Manager.ApplyOverlayConfig(LookB);
        var applied = BarLook();

        // This popup is not on the stack, so nothing is popped, yet the close still applies the
        // look of the top entry and so replaces the one set by hand.
        _b.Close();

        Assert.Equal(Look(LookB), applied);
        Assert.Equal(Look(LookA), BarLook());
    }

    [Fact]
    public void Game_over_popups_raise_the_game_over_events_and_the_mission_description_closes_on_them()
    {
        var events = new List<string>();
        PopupsManager.GameOverPopupOpen += () => events.Add("open");
        PopupsManager.GameOverPopupClosed += () => events.Add("closed");
        var description = Manager.PopupSafeContainer!.GetComponentInChildren<DescriptionPopupController>(includeInactive: true)!;
        description.Open();

        Popups.LoseUpgradeInformationController!.Open();
        // Read before any frame runs, so the description must close within the event itself.
        var descriptionOpenAfter = description.GetComponent<DescriptionPopupView>()!.IsOpen;
        Popups.WinController!.Open();
        RunFor(Popups.DisplayConfig.animationDuration + Frame);
        Popups.LoseController!.Open();
        Popups.LoseController.Close();
        RunFor(Popups.DisplayConfig.animationDuration + Frame);
        Manager.JumpNextLevel();

        Assert.False(descriptionOpenAfter);
        // Each of the three Open calls raises its own event, even with another game-over popup
        // still up, and both closed events come after the last of them.
        Assert.Equal(["open", "open", "open", "closed", "closed"], events);
    }

    [Fact]
    public void A_popup_opened_again_while_opening_goes_on_with_its_transition()
    {
        _a.Open();
        RunFor(Popups.DisplayConfig.animationDuration / 2f);
        var content = _a.transform.Find("Root")!;
        var halfway = content.localScale.X;

        // Must neither restart the animation nor report twice: the scale is the same right after
        // the call, and one opened action is recorded in the end.
        _a.Open();
        var afterTheSecondOpen = content.localScale.X;
        RunFor(Popups.DisplayConfig.animationDuration);

        Assert.True(halfway > 0f);
        Assert.Equal(halfway, afterTheSecondOpen);
        Assert.Equal(["popup_opened NoEnergy"], TakeUIActions());
    }

    [Fact]
    public void A_destroyed_popup_leaves_no_listener_on_its_buttons()
    {
        var view = _a.GetComponent<NoEnergyView>()!;
        // The buttons are held from before the destroy, so their listener counts can still be read
        // afterwards.
        Button[] buttons = [view.closeButton!, view.fillEnergyButton!, view.watchRewardedButton!];
        var bound = buttons.Select(static b => b.onClick.ListenerCount).ToArray();

        EngineObject.DestroyImmediate(_a.gameObject);

        Assert.Equal([1, 1, 1], bound);
        Assert.All(buttons, static b => Assert.Equal(0, b.onClick.ListenerCount));
    }

    [Fact]
    public void Two_copies_of_one_popup_keep_their_own_bindings()
    {
        var first = Manager.PopupSafeContainer!.Mount<AreYouSurePopupController>()!;
        var second = Manager.PopupSafeContainer!.Mount<AreYouSurePopupController>()!;
        // Both copies are made active so that each has its buttons bound before one is destroyed.
        first.gameObject.SetActive(true);
        second.gameObject.SetActive(true);

        // Must release only the listeners of this copy; the other one's button keeps its single
        // listener.
        EngineObject.DestroyImmediate(first.gameObject);

        Assert.Equal(1, second.GetComponent<AreYouSureView>()!.yesButton!.onClick.ListenerCount);
    }
}
