/*
 * Drives the top bar through real inventory changes, button clicks and frames, then reads what the
 * counters, floating spend labels and canvas groups show. Quantities are mostly set before
 * BuildShell, so they count as the starting state and not as a gain or spend to animate. Waiting
 * times come from the views' own durations plus a frame where an end must be passed, so the tests
 * keep pace when those durations change.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

public sealed class TopBarTests : ShellWorld
{
    private static CurrencyPanelView ViewOf(Currency currency) => Panel(currency).GetComponent<CurrencyPanelView>()!;
    private static Text SpendLabel(Currency currency) => ViewOf(currency).spendAmountT!;
    private static float CountTime(Currency currency) => ViewOf(currency).ValueUpdateDuration;

    [Fact]
    public void Each_counter_starts_at_the_owned_quantity_and_counts_up_to_a_gain()
    {
        Fanwick.SetOwnedQuantity(Gold.id, 40);
        BuildShell();
        var shownAtStart = CounterText(Gold);

        Fanwick.AddItem(Gold.id, 60);
        // Half the count time must land strictly between the old 40 and the new 100, which rules
        // out both a counter that jumps and one that has not moved.
        RunFor(CountTime(Gold) / 2f);
        var halfway = int.Parse(CounterText(Gold));
        RunFor(CountTime(Gold));

        Assert.Equal("40", shownAtStart);
        Assert.InRange(halfway, 41, 99);
        Assert.Equal("100", CounterText(Gold));
        Assert.Equal(Fanwick.GetOwnedQuantity(Money.id).ToString(), CounterText(Money));
        Assert.False(SpendLabel(Gold).gameObject.activeSelf);
    }

    [Fact]
    public void A_spend_snaps_the_counter_and_floats_the_spent_amount_and_a_second_spend_restarts_it()
    {
        Fanwick.SetOwnedQuantity(Money.id, 500);
        BuildShell();

        Fanwick.RemoveItem(Money.id, 50);
        // One frame is far less than a count would need, so reading 450 here shows that a spend
        // snaps where a gain counts up.
        RunFrames(1);
        var afterFirst = (CounterText(Money), SpendLabel(Money).text, SpendLabel(Money).gameObject.activeSelf);
        RunFor(0.3f);
        var risen = SpendLabel(Money).rectTransform.anchoredPosition.Y;
        Fanwick.RemoveItem(Money.id, 30);
        // Read with no frame in between, so the label must drop back inside the RemoveItem call
        // itself and not on a later update.
        var restartedAt = SpendLabel(Money).rectTransform.anchoredPosition.Y;
        RunFrames(1);
        var afterSecond = (CounterText(Money), SpendLabel(Money).text);
        // The wait covers a full animation measured from the second spend; the extra frame lets
        // the label switch itself off.
        RunFor(ViewOf(Money).spendAnimationDuration + Frame);

        Assert.Equal(("450", "-50", true), afterFirst);
        Assert.True(restartedAt < risen);
        Assert.Equal(("420", "-30"), afterSecond);
        Assert.False(SpendLabel(Money).gameObject.activeSelf);
    }

    [Fact]
    public void A_spend_while_the_bar_is_hidden_updates_the_counter_without_the_floating_amount()
    {
        Fanwick.SetOwnedQuantity(Gold.id, 100);
        BuildShell();
        // The spend happens while the bar is inactive, and the label must stay off after the bar
        // returns: a missed float is dropped, not played late.
        TopBar.gameObject.SetActive(false);

        Fanwick.RemoveItem(Gold.id, 50);
        TopBar.gameObject.SetActive(true);
        RunFor(CountTime(Gold) + Frame);

        Assert.Equal("50", CounterText(Gold));
        Assert.False(SpendLabel(Gold).gameObject.activeSelf);
    }

    [Fact]
    public void In_manual_update_the_counter_waits_until_ticked_or_switched_back()
    {
        Fanwick.SetOwnedQuantity(Gold.id, 0);
        BuildShell();
        Manager.SetCurrencyPanelUpdateMode(Gold, true);

        Fanwick.AddItem(Gold.id, 100);
        // Twice the normal count time passes, so a counter still at 0 is held by manual mode and
        // is not merely slow.
        RunFor(CountTime(Gold) * 2f);
        var untouched = CounterText(Gold);
        // In manual mode the caller moves the count. These two calls must leave it near half of
        // the gain, between 40 and 60 out of 100.
        Panel(Gold).UpdateValue(0.5f);
        Panel(Gold).UpdateValue(0f);
        var ticked = int.Parse(CounterText(Gold));
        Manager.SetCurrencyPanelUpdateMode(Gold, false);
        // A single frame after switching back must show the full 100, so the counter does not
        // resume a slow count from where the ticks left it.
        RunFrames(1);

        Assert.Equal("0", untouched);
        Assert.InRange(ticked, 40, 60);
        Assert.Equal("100", CounterText(Gold));
    }

    [Fact]
    public void A_currency_shown_with_its_cap_reads_owned_over_maximum()
    {
        // Set before the shell is built, because the counter takes its text form from the
        // currency; 12 owned then reads as 12, a slash and the maximum.
        EnergyItem.showMaxValue = true;
        Fanwick.SetOwnedQuantity(EnergyItem.id, 12);

        BuildShell();

        Assert.Equal("12/" + EnergyItem.MaxQuantity, CounterText(EnergyItem));
    }

    [Fact]
    public void The_add_buttons_appear_with_the_shop_and_open_it()
    {
        BuildShell();
        var add = ViewOf(Gold).addButton!;
        var shownBefore = add.gameObject.activeSelf;
        PlayerData.IsStoreDiscovered = true;
        // Discovery alone changes nothing on screen; the button appears only after the validation
        // calls that follow.
        var shownBeforeValidation = add.gameObject.activeSelf;
        TabBar.ValidateTabLockState(TabTypes.Store);
        TopBar.ValidateCurrencyPanels();
        // Empties the recorded actions, so the list compared below holds just what the click
        // causes.
        TakeUIActions();

        add.onClick.Invoke();

        Assert.False(shownBefore);
        Assert.False(shownBeforeValidation);
        Assert.True(add.gameObject.activeSelf);
        // The order matters: the button reports its own click first, then the shop tab it opens
        // reports another.
        Assert.Equal(["button_click currencypanel_gold_add", "button_click tabs_ShopScreenController(Clone)"], TakeUIActions());
        Assert.NotNull(TabBar.GetShopScreenController());
    }

    [Fact]
    public void A_look_fades_the_panels_on_real_time_and_sets_the_settings_button_at_once()
    {
        BuildShell();
        // With game time frozen, the panels can reach their target only if the fade runs on real
        // time.
        Time.timeScale = 0f;
        var settings = TopBar.GetComponent<TopPanelView>()!.settingsCanvasGroup!;

        // As the asserts show, false and 0.5 go to the settings button, 0 to the gold panel and
        // 0.25 to the money panel.
        TopBar.SetCanvasGroup(new OverlayConfig(false, 0.5f, 0f, 0.25f, 1f));
        var settingsAtOnce = (settings.alpha, settings.interactable);
        var goldAtOnce = Panel(Gold).GetComponent<CanvasGroup>()!.alpha;
        RunFor(CurrencyPanelController.TransparencyDuration + Frame);

        Assert.Equal((0.5f, false), settingsAtOnce);
        Assert.Equal(1f, goldAtOnce);
        // The last argument is a precision of three decimals, which absorbs rounding at the end of
        // the fade.
        Assert.Equal(0f, Panel(Gold).GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(0.25f, Panel(Money).GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.False(Panel(Money).GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Fact]
    public void The_settings_button_opens_the_menu_settings_popup()
    {
        BuildShell();

        TopBar.GetComponent<TopPanelView>()!.settingsButton!.onClick.Invoke();

        Assert.Contains(Popups.PopupsInUse, entry => entry.type == PopupType.SettingsInMainMenu);
    }
}
