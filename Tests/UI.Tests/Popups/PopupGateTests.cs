/*
 * Checks that popups sharing one tap gate take a button's tap only while they stand fully open.
 * Gated picks a popup by its controller's name together with the canvas group that acts as its
 * gate and a button that closes it. The tests tap during the opening, the open state, the closing
 * and a running video. The logged UI actions then tell which taps were taken, and the group's
 * state shows why.
 */
using Platform.MaxSdk;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The tap gate the popups share: shut while a popup opens, closes or waits on a video, open once it stands open.</summary>
public sealed class PopupGateTests : RoadWorld
{
    private static PopupsManager Popups => PopupsManager.Instance;
    /// <summary>
    /// The animation and two frames more, so the gate has had its chance to change before it is
    /// read.
    /// </summary>
    private static float Transition => Popups.DisplayConfig.animationDuration + 2 * SixtiethOfASecond;

    private static NoEnergyController NoEnergy => Popups.NoEnergyController!;
    private static NoEnergyView NoEnergyView => NoEnergy.GetComponent<NoEnergyView>()!;
    private static BoosterBuyMorePopupController BuyMore => Popups.BoosterBuyMorePopupController!;
    private static BoosterBuyMorePopupView BuyMoreView => BuyMore.GetComponent<BoosterBuyMorePopupView>()!;

    /// <summary>A popup, its gate group and the button whose tap closes it.</summary>
    private static (Controller popup, CanvasGroup group, Button button) Gated(string name)
    {
        // The shell must be built before this is called, because the popups are taken from it.
        switch (name)
        {
            case nameof(NoEnergyController):
                return (NoEnergy, NoEnergyView.group!, NoEnergyView.closeButton!);
            case nameof(LoseUpgradeInformationController):
                var information = Popups.LoseUpgradeInformationController!.GetComponent<LoseUpgradeInformationView>()!;
                return (Popups.LoseUpgradeInformationController, information.group!, information.noButton!);
            case nameof(BoosterBuyMorePopupController):
                return (BuyMore, BuyMoreView.group!, BuyMoreView.noThanksButton!);
            case nameof(GoldExchangePopupController):
                var exchange = Popups.GoldExchangePopupController!.GetComponent<GoldExchangePopupView>()!;
                return (Popups.GoldExchangePopupController, exchange.group!, exchange.closeButton!);
            default:
                // This popup is mounted here and not taken from the manager, so each call adds
                // another copy; keep the result instead of calling twice.
                var question = Shell.PopupSafeContainer!.Mount<AreYouSurePopupController>()!;
                var view = question.GetComponent<AreYouSureView>()!;
                return (question, view.group!, view.yesButton!);
        }
    }

    /// <summary>
    /// A shut gate is not interactable but still blocks raycasts, so that a tap on a closing popup
    /// does not fall through to the screen below.
    /// </summary>
    private static (bool interactable, bool blocks) Look(CanvasGroup group) => (group.interactable, group.blocksRaycasts);

    [Theory]
    [InlineData(nameof(NoEnergyController), "button_click noenergypopup_close")]
    [InlineData(nameof(LoseUpgradeInformationController), "button_click loseupgradeinformation_no")]
    [InlineData(nameof(BoosterBuyMorePopupController), "button_click boosterbuymore_nothanks")]
    [InlineData(nameof(AreYouSurePopupController), "button_click areyousure_yes")]
    [InlineData(nameof(GoldExchangePopupController), "button_click goldexchangepoup_close")]
    public void A_tap_is_taken_once_and_only_while_the_popup_stands_open(string name, string action)
    {
        BuildShell();
        var (popup, group, button) = Gated(name);

        popup.Open();
        // Too early: the popup is still opening, so this tap must leave no action.
        Click(button);
        var whileOpening = Look(group);
        RunFor(Transition);
        var standingOpen = Look(group);
        Click(button);
        // The tap before has started the close, so this one must be dropped. Of three taps in all,
        // one is logged.
        Click(button);
        var whileClosing = Look(group);
        RunFor(Transition);

        Assert.Equal((false, true), whileOpening);
        Assert.Equal((true, true), standingOpen);
        Assert.Equal((false, true), whileClosing);
        Assert.Single(UIActions(), a => a == action);
    }

    [Fact]
    public void Taps_wait_while_a_video_runs_and_are_taken_again_after_it_was_aborted()
    {
        // The ad answers as closed early, which gives no reward and so leaves the popup standing.
        TestAds.Start(TestRewardedAnswer.ClosedEarly, RunFrames);
        BuildShell();
        NoEnergy.Open();
        RunFor(Transition);

        Click(NoEnergyView.watchRewardedButton);
        // This tap and the next fall into the wait for the video: neither a second request nor a
        // close may come of them.
        Click(NoEnergyView.watchRewardedButton);
        Click(NoEnergyView.closeButton);
        var whileWaiting = NoEnergyView.group!.interactable;
        // Lets the ad report back; only after that does the gate open again.
        RunFrames(3);
        var afterTheAbort = NoEnergyView.group.interactable;
        Click(NoEnergyView.closeButton);

        Assert.False(whileWaiting);
        Assert.True(afterTheAbort);
        // Four taps leave two actions: the first video tap and the close after the abort.
        Assert.Equal(["button_click noenergypopup_watchrewarded", "button_click noenergypopup_close"],
            UIActions().Where(static a => a.Contains("noenergypopup", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wait_that_ends_in_a_close_leaves_the_closing_popup_shut()
    {
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        BuildShell();
        // The popup sells one booster at a time, so it has to be told which before it opens.
        BuyMore.SetBooster(ItemDatabase.Find<Booster>(FanwickItemIds.Slow_Motion)!);
        BuyMore.Open();
        RunFor(Transition);

        Click(BuyMoreView.rewardedButton);
        // Just a few frames, so that the gate is read soon after the reward, when the popup has
        // begun to close. The end of the wait must not reopen it.
        RunFrames(3);
        var afterTheVideo = BuyMoreView.group!.interactable;
        Click(BuyMoreView.noThanksButton);

        // The video has paid exactly one booster, so the gate is shut because of the close and not
        // because the video is still running.
        Assert.Equal(1, Owned(FanwickItemIds.Slow_Motion));
        Assert.False(afterTheVideo);
        Assert.DoesNotContain("button_click boosterbuymore_nothanks", UIActions());
    }
}
