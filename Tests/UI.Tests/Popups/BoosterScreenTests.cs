/*
 * Checks how boosters are offered, bought and spent during a level. Most tests go through
 * StartLevelWithMenu, press a button on the slow-motion menu or a bullet card, and follow the
 * buy-more popup that opens when none is owned. Getting a booster through that popup uses it at
 * once, while declining drops the request. The tests read the outcome from Time.timeScale, the
 * menu's countdown and the owned quantities. Two theories check the video offer and the countdown
 * colour without a level.
 */
using Platform.MaxSdk;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using Platform.CharacterController;
using Platform.TouchControls;

namespace UI.Tests;

/// <summary>The boosters' screens in a level: the buy-more popup, the slow-motion button and the special-bullet cards.</summary>
public sealed class BoosterScreenTests : GameWorld
{
    private static BoosterBuyMorePopupController BuyMore => PopupsManager.Instance.BoosterBuyMorePopupController!;
    private static BoosterBuyMorePopupView BuyMoreView => BuyMore.GetComponent<BoosterBuyMorePopupView>()!;

    /// <summary>
    /// The order matters: the shell gets two frames before the level loads, and slow motion is
    /// marked unlocked before the menu is mounted and opened. The last second lets the opening
    /// settle before a test presses anything.
    /// </summary>
    private BoosterMenuController StartLevelWithMenu()
    {
        UIShell.Build();
        RunFrames(2);
        LoadSelectedLevel();
        PlayerData.IsSlowMotionUnlocked = true;
        var menu = UIManager.Instance.GetScreenContainer()!.Mount<BoosterMenuController>()!;
        menu.Open();
        RunFor(1f);
        return menu;
    }

    private static BoosterMenuView MenuView(BoosterMenuController menu) => menu.GetComponent<BoosterMenuView>()!;

    [Theory]
    [InlineData(SegmentationType.Purchaser2, 0)]
    [InlineData(SegmentationType.Free2, 2)]
    [InlineData(SegmentationType.Free3, 2)]
    [InlineData(SegmentationType.Free1, 1)]
    [InlineData(SegmentationType.None, 1)]
    public void The_video_offer_follows_the_segment(SegmentationType segment, int perVideo) =>
        Assert.Equal(perVideo, BoosterBuyMorePopupController.BoostersPerVideo(segment));

    /// <summary>
    /// A limit belongs to the band above it: 0.75 is still green, 0.74 is not. Red is 1 from 0.74
    /// down to 0.3, so this channel cannot tell apart any steps within that range. A ratio below
    /// zero gives no colour at all.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0.38f)]
    [InlineData(0.75f, true, 0.38f)]
    [InlineData(0.74f, true, 1f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0.3f, true, 1f)]
    [InlineData(0.1f, true, 0.81f)]
    [InlineData(-0.1f, false, 0f)]
    public void The_countdown_steps_from_green_to_red(float ratio, bool coloured, float red)
    {
        var color = BoosterMenuController.CountdownColor(ratio);
        Assert.Equal(coloured, color.HasValue);
        if (color is { } shown) Assert.Equal(red, shown.r, 2);
    }

    [Fact]
    public void A_press_without_a_booster_freezes_and_a_watched_video_spends_the_new_one_at_once()
    {
        var menu = StartLevelWithMenu();
        // Has rewarded videos answer as watched. The test passes its own RunFrames along.
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        Assert.Equal(0, Owned(FanwickItemIds.Slow_Motion));
        Assert.Equal("+", MenuView(menu).countText!.text);

        MenuView(menu).slowMotionButton!.onClick.Invoke();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(BuyMore.IsOpenFromScope);
        // Game time is frozen here, so whatever the popup plays during this second has to run on
        // unscaled time.
        RunFor(1f);

        BuyMoreView.rewardedButton!.onClick.Invoke();
        RunFrames(3);
        // One of the video's booster went straight into a slow motion.
        Assert.Equal(0, Owned(FanwickItemIds.Slow_Motion));
        Assert.True(menu.IsCounting);
        Assert.False(MenuView(menu).slowMotionButton!.interactable);

        // Half a second past the countdown, so the end is checked clear of the exact frame on
        // which it falls.
        RunFor(Config.boosterSlowMotionTime + 0.5f);
        Assert.False(menu.IsCounting);
        Assert.True(MenuView(menu).slowMotionButton!.interactable);
    }

    [Fact]
    public void Declining_unfreezes_and_a_later_booster_is_not_spent_by_itself()
    {
        var menu = StartLevelWithMenu();
        MenuView(menu).slowMotionButton!.onClick.Invoke();
        RunFor(1f);
        BuyMoreView.noThanksButton!.onClick.Invoke();
        Assert.Equal(1f, Time.timeScale);

        // The press made before declining must not linger. If it did, one of these two would be
        // spent on arrival, leaving 1 and a running countdown.
        Fanwick.AddItem(FanwickItemIds.Slow_Motion, 2);
        Assert.Equal(2, Owned(FanwickItemIds.Slow_Motion));
        Assert.False(menu.IsCounting);
        Assert.Equal("2", MenuView(menu).countText!.text);
    }

    [Fact]
    public void Buying_with_gold_pays_the_pack_and_short_gold_leads_to_the_mini_shop()
    {
        var menu = StartLevelWithMenu();
        // Empties the purse first so that the balance is exactly 70. The pack costs 40, which
        // leaves 30, too little for the second purchase below.
        Fanwick.RemoveItem(FanwickItemIds.Gold, Owned(FanwickItemIds.Gold));
        Fanwick.AddItem(FanwickItemIds.Gold, 70);
        MenuView(menu).slowMotionButton!.onClick.Invoke();
        RunFor(1f);
        BuyMoreView.purchaseButton!.onClick.Invoke();
        RunFrames(2);
        // Three arrived, one was spent at once, and the callback let the game run again.
        Assert.Equal(30, Owned(FanwickItemIds.Gold));
        Assert.Equal(2, Owned(FanwickItemIds.Slow_Motion));
        Assert.True(menu.IsCounting);
        Assert.Equal(1f, Time.timeScale);

        // Two boosters are owned now, and a press on the menu button would spend one instead of
        // offering more. The popup is therefore given its booster and opened directly.
        BuyMore.SetBooster(ItemDatabase.Find<Booster>(FanwickItemIds.Slow_Motion)!);
        BuyMore.Open();
        RunFor(1f);
        BuyMoreView.purchaseButton!.onClick.Invoke();
        Assert.False(BuyMore.gameObject.activeSelf);
        Assert.True(PopupsManager.Instance.MiniShopPopupController!.gameObject.activeSelf);
        // Still 2: the refused purchase delivered nothing.
        Assert.Equal(2, Owned(FanwickItemIds.Slow_Motion));
    }

    [Fact]
    public void A_spent_booster_presses_the_players_slow_motion_input_which_slows_the_world_until_the_countdown_ends()
    {
        // The player's character, input and touch rig are wired together before the level starts,
        // because the booster works by pressing the player's slow-motion input rather than by
        // changing the time scale itself.
        PlayerCharacter.Build(Player);
        var input = Player.AddComponent<PlayerInput>();
        var rig = new GameObject("Track Pad").AddComponent<TouchControlsRig>();
        input.source = new RigInputSource(rig);
        new GameObject("[InputManager]").AddComponent<InputManager>().SetSceneReferences(input, null, null, null, rig);
        var menu = StartLevelWithMenu();
        var slowMotion = Player.GetComponent<CharacterLocomotion>()!.GetAbility<SlowMotion>()!;
        Fanwick.AddItem(FanwickItemIds.Slow_Motion, 1);
        // Play on the level-start panel hands the controls over.
        Game.EnableControlUI();

        MenuView(menu).slowMotionButton!.onClick.Invoke();
        // One frame passes between the press and the check, so that the input can reach the
        // ability.
        RunFrames(1);
        Assert.True(slowMotion.IsActive);
        // The time scale moves to its target over transitionDuration; the extra 0.1 steps past the
        // end of that change.
        RunFor(slowMotion.transitionDuration + 0.1f);
        Assert.Equal(slowMotion.slowMotionTimeScale, Time.timeScale, 3);

        // The countdown runs on real time; its end raises the stop of the slow motion.
        RunFor(Config.boosterSlowMotionTime - slowMotion.transitionDuration);
        Assert.False(slowMotion.IsActive);
        RunFor(slowMotion.transitionDuration + 0.1f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_locked_card_names_its_level_and_an_empty_card_equips_once_bought()
    {
        Assert.Equal("Unlock Lvl6", BoosterItem.LockText(BulletType.Explosive));
        // The default bullet has no level to name, so its text is the bare word.
        Assert.Equal("Locked", BoosterItem.LockText(BulletType.Default));
        StartLevelWithMenu();
        // The cards are template parts: the level start panel's template builds them in, mounting copies them.
        var template = TemplateNodes.Root("Cards");
        BoosterTemplates.CardRow(template, default);
        // The search below runs on this copy, not on the template, since the copy is what sits in
        // the screen container.
        var cards = GameObject.Instantiate(template.gameObject, UIManager.Instance.GetScreenContainer());
        var explosive = cards.GetComponentsInChildren<BoosterItem>(true).Single(c => c.booster!.bulletType == BulletType.Explosive);
        Assert.True(explosive.lockPanel!.activeSelf);
        Assert.False(explosive.equipButton!.gameObject.activeSelf);

        PlayerData.IsExplosiveBulletUnlocked = true;
        // The card was built while locked. Initialize makes it read the unlock flag again, so that
        // the equip button can be used.
        explosive.Initialize();
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        explosive.equipButton.onClick.Invoke();
        Assert.True(BuyMore.gameObject.activeSelf);
        RunFor(1f);
        BuyMoreView.rewardedButton!.onClick.Invoke();
        RunFrames(3);
        // No second press on equip is needed: the bullet that the video brought is equipped when
        // it arrives.
        Assert.Equal(BulletType.Explosive, BoosterManager.Instance.ActiveBulletType);
        Assert.True(explosive.addMoreButton!.gameObject.activeSelf);
        // Equipping leaves the count at 1, unlike slow motion, which spends its booster on
        // activation.
        Assert.Equal("1", explosive.countText!.text);
    }
}
