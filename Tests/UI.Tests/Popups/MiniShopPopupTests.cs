/*
 * Covers the mini shop's stock, the screen it returns to and its call back to the scope. The
 * constructor gives it one section of five weapons and enough currency, then mounts the shell.
 * Each test opens the popup, waits out the transition and closes it by button or by code, as the
 * two ways differ in what follows.
 */
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;
using View = KorvessaGames.QuenmarkCore.View;

namespace UI.Tests;

/// <summary>The mini shop popup: a few items per section, the screen it hands back to, and the scope's one call back.</summary>
public sealed class MiniShopPopupTests : ShellWorld
{
    private const string Weapons = "WEAPONS";
    private static readonly string[] FiveWeapons =
        [FanwickItemIds.Ar_15, FanwickItemIds.Dragunov, FanwickItemIds.Awm, FanwickItemIds.Bloodhawk, FanwickItemIds.Deadeye];

    /// <summary>
    /// The section is put into the database before the shell is built, so the shop finds it from
    /// the start.
    /// </summary>
    public MiniShopPopupTests()
    {
        ShopManager.ShopDatabase.itemsToShowInMiniShop = [ShopSections.Of(Weapons, FiveWeapons)];
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 100_000);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 1_000);
        BuildShell();
    }

    private static MiniShopPopupController MiniShop => Popups.MiniShopPopupController!;

    /// <summary>
    /// Two frames beyond the animation, so that a transition has surely ended when the state is
    /// read.
    /// </summary>
    private static float Transition => Popups.DisplayConfig.animationDuration + 2 * Frame;

    private void CloseWithItsButton()
    {
        MiniShop.GetComponent<MiniShopPopupView>()!.closeButton!.onClick.Invoke();
        RunFor(Transition);
    }

    private static bool IsOpen(Controller popup) => popup.GetComponent<View>()!.IsOpen;

    [Fact]
    public void A_section_shows_three_of_its_five_items_and_a_sold_out_one_makes_room_for_the_next()
    {
        MiniShop.Open();
        RunFor(Transition);
        var section = MiniShop.miniShopController!.MountedSections[Weapons];
        var before = ShopSections.Shown(section);

        // Buying the second of the three shown items closes the gap from behind: Awm moves up and
        // Bloodhawk, the fourth, comes in.
        ShopSections.TapBuy(section, FanwickItemIds.Dragunov);
        RunFrames(3);

        Assert.Equal(FiveWeapons[..3], before);
        Assert.Equal([FanwickItemIds.Ar_15, FanwickItemIds.Awm, FanwickItemIds.Bloodhawk], ShopSections.Shown(section));
    }

    [Fact]
    public void Its_close_button_opens_the_screen_it_interrupted_and_any_other_close_does_not()
    {
        var interrupted = Popups.NoEnergyController!;
        MiniShop.Open(interrupted);
        RunFor(Transition);
        CloseWithItsButton();
        var reopened = IsOpen(interrupted);
        // Closed again, so that an open screen at the end could only come from the second half.
        interrupted.Close();
        RunFor(Transition);

        MiniShop.Open(interrupted);
        RunFor(Transition);
        // A close by code must also forget the screen: the next opening names none, and its close
        // button must not bring the old one back.
        MiniShop.Close();
        RunFor(Transition);
        MiniShop.Open();
        RunFor(Transition);
        CloseWithItsButton();

        Assert.True(reopened);
        Assert.False(IsOpen(interrupted));
    }

    [Fact]
    public void Opened_from_the_scope_it_calls_back_once_when_its_close_has_played()
    {
        var calls = new List<bool>();
        MiniShop.OpenFromScope(calls.Add);
        RunFor(Transition);

        CloseWithItsButton();
        var afterTheFirstClose = calls.ToArray();
        // Opened without a callback this time, so a second entry would mean the first callback had
        // been kept.
        MiniShop.Open();
        RunFor(Transition);
        CloseWithItsButton();

        Assert.Equal([true], afterTheFirstClose);
        Assert.Equal([true], calls);
    }
}
