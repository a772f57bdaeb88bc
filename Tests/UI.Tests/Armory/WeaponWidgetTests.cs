/*
 * Mounts the weapon stat rows and the upgrade panel in a full shell, feeds them through their
 * models and setters, and reads the texts, bars, icons and colours back from their views. Each
 * test calls StartWeapons first, because mounting needs the shell's screen container and the
 * economy's managers. Panel tests then go through OpenPanel, which builds a TestUpgradePanel in
 * code and fills its model. The button tests click the real button, run a few frames for the
 * answer, and compare the weapon level, the gold, the open screen and the logged lines.
 */
using Platform.MaxSdk;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The stat rows and the upgrade panel with its buttons, mounted from their templates into the shell.</summary>
public sealed class WeaponWidgetTests : ShellWorld
{
    /// <summary>
    /// Player data that the shell should start from, such as the segment, has to be set before this
    /// call, since the shell is built here. The manager is read after the frame has run.
    /// </summary>
    private WeaponManager StartWeapons()
    {
        // As the game scene does: the economy's managers exist before the shell's screens ask for them.
        EconomySceneObjects.Build(new GameObject("Player"));
        OwnRifle.Equip();
        BuildShell();
        RunFrames(1);
        return WeaponManager.Instance;
    }

    /// <summary>
    /// Looked up again on each read, so it needs the item database to hold the rifle by then.
    /// </summary>
    private static Weapon Remington => ItemDatabase.Find<Weapon>(FanwickItemIds.Remington_700)!;

    /// <summary>A panel for the Remington at those levels, opened, then given the prices.</summary>
    private static TestUpgradePanel OpenPanel(WeaponLevelInfo levels, params PaymentBase[] payments)
    {
        var panel = TestUpgradePanel.Create(Manager.GetScreenContainer()!);
        panel.Model.Set(UpgradeBaseModel.WeaponKey, Remington);
        panel.Model.Set(UpgradeBaseModel.WeaponLevelInfoKey, levels);
        panel.Open();
        // The prices go in last, when the panel is open and already knows its weapon and levels.
        // Setting this key is what makes the buttons, and setting it again on an open panel
        // rearranges them.
        panel.Model.Set(UpgradeBaseModel.PaymentsKey, payments);
        return panel;
    }

    /// <summary>
    /// Works only after StartWeapons, as the widget is mounted under the shell's screen container.
    /// </summary>
    private static T MountWidget<T>() where T : Controller => Manager.GetScreenContainer()!.Mount<T>()!;

    /// <summary>
    /// A reversed stat is mirrored on its spread, min + max - value: with 1.2 to 3.0, a current 2.0
    /// lands at 1.2 + 3.0 - 2.0 = 2.2 and a next 1.8 at 2.4, so a lower value fills more of the
    /// bar. The increment is not mirrored: 1.8 - 2.0 gives "-0.2". A change of 0.0005 is too small
    /// to show, so its label is hidden, and whole numbers carry no decimals ("+10").
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f, 3.0f, 3.0f, 1.2f, 1.2f, 3.0f, "-1.8")]
    [InlineData(true, 1.2f, 3.0f, 2.0f, 1.8f, 2.2f, 2.4f, "-0.2")]
    [InlineData(false, 0f, 100f, 10f, 12.5f, 10f, 12.5f, "+2.5")]
    [InlineData(false, 0f, 100f, 10f, 10.0005f, 10f, 10.0005f, null)]
    [InlineData(false, 0f, 200f, 150f, 160f, 150f, 160f, "+10")]
    public void A_stat_bar_places_values_on_the_spread_and_shows_the_increment(bool reverse, float min, float max, float current, float next,
        float currentBar, float nextBar, string? increment)
    {
        StartWeapons();
        var bar = MountWidget<StatBarController>();
        bar.Model.Set(StatModel.StatIdentifierKey, new StatIdentifier { statName = "RELOAD", reverse = reverse });
        bar.Model.Set(StatBarModel.GlobalMinValueKey, min);
        bar.Model.Set(StatBarModel.GlobalMaxValueKey, max);
        // The maximum is the next value here, so its bar must end where the next bar does,
        // mirrored in the same way.
        bar.SetMaxValue(next);
        bar.Open();
        bar.Setup(current, next);
        var view = bar.GetComponent<StatBarView>()!;

        Assert.Equal(currentBar, view.currentValueBar!.value, 3);
        Assert.Equal(nextBar, view.nextLevelValueBar!.value, 3);
        Assert.Equal(nextBar, view.maxValueBar!.value, 3);
        Assert.Equal(increment is not null, view.incrementValueT!.gameObject.activeSelf);
        if (increment is not null) Assert.Equal(increment, view.incrementValueT.text);
        Assert.Equal("RELOAD", view.statNameT!.text);
    }

    [Fact]
    public void A_stat_bar_takes_its_stat_from_the_weapon_manager_and_a_requirement_row_shows_its_badge()
    {
        StartWeapons();
        // The bar is given no stat and is not opened, yet its model must hold the manager's own
        // Damage identifier, checked by reference.
        var bar = MountWidget<StatBarController>();
        var row = MountWidget<StatRequirementController>();
        // The stat type is set before Init, which takes no argument and so can only find it on the
        // row.
        row.statType = StatType.Damage;
        row.Init();
        row.SetCurrentValue(9f);
        row.SetRequiredValue(12.5f);
        row.SetRequired(true);
        row.Open();
        var rowView = row.GetComponent<StatRequirementView>()!;
        // Kept before the flag is turned off, because both states are drawn on the same badge
        // image and the second sprite replaces the first.
        var shortBadge = rowView.badge!.sprite;
        row.SetRequired(false);

        Assert.Same(WeaponManager.Instance.GetStatIdentifier(StatType.Damage), bar.Model.Get(StatModel.StatIdentifierKey));
        Assert.Equal("9/12.5", rowView.statText!.text);
        Assert.NotNull(rowView.statIcon!.sprite);
        Assert.Same(Manager.Config.badgeNegativeIcon, shortBadge);
        Assert.Same(Manager.Config.badgePositiveIcon, rowView.badge.sprite);
        Assert.NotSame(shortBadge, rowView.badge.sprite);
    }

    /// <summary>
    /// Levels count from zero and are shown plus one: (2, 3) reads "3&gt;" and "4". A next level of
    /// -1 means the top: the arrow and the next label go, and no button is made although a price is
    /// passed in.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "3>", "4")]
    [InlineData(0, 1, "1>", "2")]
    [InlineData(4, -1, "5", null)]
    public void The_panel_shows_the_levels_and_hides_the_next_one_at_the_top(int x, int y, string current, string? next)
    {
        StartWeapons();
        var panel = OpenPanel(new WeaponLevelInfo(x, y), new MoneyPayment { Price = 100 });
        var view = panel.GetComponent<TestUpgradeView>()!;

        Assert.Equal(current, view.currentLevelText!.text);
        Assert.Equal(next is not null, view.nextLevelText!.gameObject.activeSelf);
        if (next is not null) Assert.Equal(next, view.nextLevelText.text);
        Assert.Equal(next is null ? 0 : 1, panel.UpgradeButtons.Count);
    }

    [Fact]
    public void Two_payments_give_two_buttons_and_a_later_single_payment_closes_the_second_and_keeps_it()
    {
        StartWeapons();
        var panel = OpenPanel(new WeaponLevelInfo(0, 1), new MoneyPayment { Price = 450 }, new GoldPayment { Price = 20 });
        // Copied out as strings now, since the first button is used again below and its text
        // changes from 450 money to 30 gold.
        var prices = panel.UpgradeButtons.Select(static b => PriceText(b).text).ToArray();
        var second = panel.UpgradeButtons[1];

        panel.Model.Set(UpgradeBaseModel.PaymentsKey, new PaymentBase[] { new GoldPayment { Price = 30 } });

        Assert.Equal(["<sprite name=money>450", "<sprite name=gold>20"], prices);
        // The count stays at two because the spare button is closed, not removed. Code that walks
        // UpgradeButtons therefore has to look at IsOpen to know which ones are in use.
        Assert.Equal(2, panel.UpgradeButtons.Count);
        Assert.Same(second, panel.UpgradeButtons[1]);
        Assert.False(second.GetComponent<UpgradeButtonView>()!.IsOpen);
        Assert.Equal("<sprite name=gold>30", PriceText(panel.UpgradeButtons[0]).text);
        Assert.Equal("LEVEL 1", panel.UpgradeButtons[0].GetComponent<UpgradeButtonView>()!.currentLevelText!.text);
    }

    public enum Outcome { Paid, Watched, Shop, Nothing }

    /// <summary>
    /// The price is 50, so 10 gold falls short and 100 is enough. When short, Free1 and Free2 are
    /// offered a video, while None and Purchaser1 are led to the shop. With enough gold the button
    /// simply pays, leaving 100 - 50 = 50. Paying and watching both raise the level to 1, but
    /// watching leaves the gold as it was.
    /// </summary>
    [Theory]
    [InlineData(SegmentationType.None, 10, false, Outcome.Shop)]
    [InlineData(SegmentationType.Purchaser1, 10, false, Outcome.Shop)]
    [InlineData(SegmentationType.Free2, 10, true, Outcome.Watched)]
    [InlineData(SegmentationType.Free1, 10, true, Outcome.Watched)]
    [InlineData(SegmentationType.Free3, 100, false, Outcome.Paid)]
    [InlineData(SegmentationType.None, 100, false, Outcome.Paid)]
    public void An_upgrade_button_pays_offers_a_video_or_leads_to_the_shop_by_segment_and_gold(SegmentationType segment, int gold,
        bool offersVideo, Outcome outcome)
    {
        const int price = 50;
        PlayerData.Segmentation = segment;
        PlayerData.IsStoreDiscovered = true;
        var manager = StartWeapons();
        // Set before the panel opens, so that the button's first look already reflects what the
        // player can afford.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, gold);
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        var panel = OpenPanel(new WeaponLevelInfo(0, 1), new GoldPayment { Price = price });
        var button = panel.UpgradeButtons[0];
        var view = button.GetComponent<UpgradeButtonView>()!;
        // Taken before the click, because a successful upgrade can change what the button shows.
        var look = (view.paymentText!.color, view.rwContainer!.activeSelf);
        // Throws away what start-up logged, so the purchase lines gathered below come from the
        // click alone.
        TakeLines();

        view.myButton!.onClick.Invoke();
        // Gives the video's answer and the upgrade that follows it time to arrive.
        RunFrames(3);
        var purchaseEvents = TakeLines(static l => l.line.Contains(ShopManager.PurchaseEventPrefix, StringComparison.Ordinal));

        Assert.Equal(offersVideo ? (UpgradeButtonView.UnaffordablePriceColor, true) : (UpgradeButtonView.PriceColor, false), look);
        Assert.Equal(outcome is Outcome.Paid or Outcome.Watched ? 1 : 0, manager.GetWeaponLevel(Remington));
        Assert.Equal(outcome == Outcome.Paid ? gold - price : gold, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        // A shop screen that does not exist counts as not shown.
        Assert.Equal(outcome == Outcome.Shop, TabBar.GetShopScreenController()?.gameObject.activeInHierarchy ?? false);
        Assert.Equal(outcome == Outcome.Watched ? 1 : 0, purchaseEvents.Length);
        if (outcome == Outcome.Watched) Assert.Contains("purchase_with_rewarded_ad", purchaseEvents[0].line);
        Assert.True(view.myButton.interactable);
    }

    [Fact]
    public void An_unwatched_video_upgrades_nothing_and_leaves_the_button_usable()
    {
        PlayerData.Segmentation = SegmentationType.Free2;
        var manager = StartWeapons();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        TestAds.Start(TestRewardedAnswer.ClosedEarly, RunFrames);
        // With no gold, a price of 5 is out of reach, so for this segment the click starts a video
        // instead of a payment.
        var panel = OpenPanel(new WeaponLevelInfo(0, 1), new GoldPayment { Price = 5 });
        var view = panel.UpgradeButtons[0].GetComponent<UpgradeButtonView>()!;

        view.myButton!.onClick.Invoke();
        // Read before any frame runs, while the video is still unanswered. The button must be
        // locked in that gap, so a second click cannot start another purchase.
        var lockedWhileShowing = view.myButton.interactable;
        RunFrames(3);

        Assert.False(lockedWhileShowing);
        Assert.True(view.myButton.interactable);
        Assert.Equal(0, manager.GetWeaponLevel(Remington));
        // A video closed early is still logged as a purchase, with a failed result.
        Assert.Contains(TakeLines(), static l => l.line.Contains("purchase_with_rewarded_ad", StringComparison.Ordinal) && l.line.Contains("result=fail"));
    }

    private static Text PriceText(UpgradeButtonController button) => button.GetComponent<UpgradeButtonView>()!.paymentText!;

    /// <summary>The smallest concrete panel: level texts and a button container.</summary>
    public sealed class TestUpgradePanel : UpgradeBaseController<TestUpgradeView, UpgradeBaseModel>
    {
        public override string ControllerName => "TestPanel";

        public static TestUpgradePanel Create(Transform parent)
        {
            var holder = new GameObject("Test Panel", typeof(RectTransform));
            // Inactive until the last step, so the view, its texts and the button container are
            // all in place when the panel becomes active. Activating it earlier would let the
            // components start with those fields still empty.
            holder.SetActive(false);
            holder.transform.SetParent(parent, false);
            var view = holder.AddComponent<TestUpgradeView>();
            // Both calls come before "Root" is looked up; the texts and the button container are
            // then placed under that object.
            view.Reset();
            view.OnValidate();
            var content = view.FindInChildren("Root")!.transform;
            view.currentLevelText = Child("Current", content).AddComponent<Text>();
            view.nextLevelText = Child("Next", content).AddComponent<Text>();
            var panel = holder.AddComponent<TestUpgradePanel>();
            panel.View = view;
            panel.upgradeButtonContainer = Child("Buttons", content).transform;
            holder.SetActive(true);
            return panel;
        }

        /// <summary>
        /// The child is parented without keeping its world position, so it takes its place relative
        /// to the parent.
        /// </summary>
        private static GameObject Child(string name, Transform parent)
        {
            var child = new GameObject(name, typeof(RectTransform));
            child.transform.SetParent(parent, false);
            return child;
        }
    }

    /// <summary>
    /// Adds nothing of its own; it closes the generic base so that AddComponent has a concrete type
    /// to create.
    /// </summary>
    public sealed class TestUpgradeView : UpgradeBaseView<UpgradeBaseModel>;
}
