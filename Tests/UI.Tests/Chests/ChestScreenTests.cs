/*
 * Plays the chest flow from the tab through the key offer or the preview to the opening and its
 * claim. Each test sets up stock and, where it matters, the reward pools, then calls OpenTab,
 * which builds the shell and selects the chests tab. From there the tests mostly press the views'
 * own buttons and move time on with RunFrames or RunFor. Results are read from the views, the
 * owned quantities and the recorded UI actions, and TakeUIActions empties that record so each
 * check sees what came after the last call.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The chests tab, its preview, the key offer and the opening, played through their buttons on the fake clock.</summary>
public sealed class ChestScreenTests : ShellWorld
{
    private static ChestItem GoldChest => ItemDatabase.Find<ChestItem>(FanwickItemIds.Goldchest)!;

    /// <summary>
    /// These look the screens up on each read, so they can be used only once the shell is built.
    /// </summary>
    private static GachaScreenController Tab => TabBar.GetGachaScreenController()!;
    private static GachaChestPreviewScreenController Preview => Tab.ChestPreviewScreen!;
    private static ChestOpenScreenController Opening => Manager.ChestOpenScreenController!;
    private static BuyMoreKeysPopupController KeyOffer => Popups.BuyMoreKeysPopupController!;

    /// <summary>
    /// Throws when the tab has no button for the chest, which fails the test at the lookup.
    /// </summary>
    private static GachaChestButtonView ButtonOf(ChestItem chest) =>
        Tab.chestButtons.First(b => b.chestItem == chest).GetComponent<GachaChestButtonView>()!;

    private static T ViewOf<T>(Component controller) where T : Component => controller.GetComponent<T>()!;

    /// <summary>
    /// The controller's object can stay active while its "Root" child is off, so both must be on
    /// for a screen to count as shown.
    /// </summary>
    private static bool Shown(Component controller) => controller.gameObject.activeInHierarchy && controller.transform.Find("Root")!.gameObject.activeSelf;

    /// <summary>The shell with the chests tab discovered and selected, and <paramref name="keys"/> keys and gold chests earned in <paramref name="city"/>.</summary>
    private void OpenTab(int keys, int chests, int city = 0)
    {
        // The discovery flag, keys and chests are in place before the shell is built, so the tab
        // opens on them. The actions recorded on the way are dropped at the end.
        PlayerData.IsGachaDiscovered = true;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Key, keys);
        if (chests > 0) GachaInventoryManager.AddChest(GoldChest, city, chests, true);
        GachaInventoryManager.Initialize();
        BuildShell();
        TabBar.SelectTab((int)TabTypes.Gacha);
        RunFrames(2);
        TakeUIActions();
    }

    private static Reward Line(string itemId, int quantity) => Reward.Create(ItemDatabase.Find<Item>(itemId)!, quantity);

    [Fact]
    public void A_chest_button_is_shut_without_chests_and_offers_a_key_once_one_arrives()
    {
        OpenTab(keys: 1, chests: 0);
        var button = ButtonOf(GoldChest);
        var before = (button.openButton!.interactable, button.openButtonT!.text, button.chestCountT!.text);

        // No frame runs between this and the check, so the button has to refresh on the inventory
        // change itself.
        GachaInventoryManager.AddChest(GoldChest, 0, 1, true);
        Assert.Equal((false, "OPEN", "0"), before);
        Assert.Equal((true, "OPEN <sprite name=key>x1", "1"), (button.openButton.interactable, button.openButtonT.text, button.chestCountT.text));
    }

    [Fact]
    public void Without_a_key_opening_a_chest_offers_keys_and_buying_them_shows_on_the_tab()
    {
        OpenTab(keys: 0, chests: 3);
        ButtonOf(GoldChest).openButton!.onClick.Invoke();
        RunFor(1f);

        Assert.True(Shown(Tab));
        Assert.False(Preview.gameObject.activeInHierarchy && Shown(Preview));
        Assert.True(Shown(KeyOffer));
        Assert.Equal("+3", ViewOf<BuyMoreKeysPopupView>(KeyOffer).keyText!.text);
        // The order is part of the check: the key offer's click is recorded ahead of the chest
        // button's own, and the popup comes last.
        Assert.Equal(["button_click gachascreen_buymorekey", "button_click gachagoldchestbutton", "popup_opened BuyMoreKeys"], TakeUIActions());

        // Read before buying, as the test does not fix the starting gold; the three keys cost 30.
        var gold = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        KeyOffer.BuyButton!.OnClick();
        RunFor(1f);
        Assert.False(Shown(KeyOffer));
        Assert.Equal(3, Fanwick.GetOwnedQuantity(FanwickItemIds.Key));
        Assert.Equal(gold - 30, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        Assert.Equal("3", ViewOf<GachaScreenView>(Tab).keyCountText!.text);
    }

    [Fact]
    public void A_key_purchase_that_fails_sends_the_player_to_the_shop()
    {
        PlayerData.IsStoreDiscovered = true;
        // Without gold the purchase must fail. The offer closes all the same, and the shop takes
        // its place.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        OpenTab(keys: 0, chests: 1);
        Tab.OpenBuyMoreKeyPopup();
        RunFor(1f);

        KeyOffer.BuyButton!.OnClick();
        RunFor(1f);
        Assert.False(Shown(KeyOffer));
        Assert.Equal(0, Fanwick.GetOwnedQuantity(FanwickItemIds.Key));
        Assert.True(Manager.TabsController!.GetComponentInChildren<ShopScreenController>()!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_preview_shows_the_chests_city_and_a_card_per_possible_reward_rarest_first()
    {
        // Pools are picked by city index: two empty ones fill cities 0 and 1, so city 2, shown as
        // "C3", gets the third. The entry with weight 0 must get no card. The other weights add up
        // to 92.5 but are shown as they stand, so 30 reads "%30" and not 32.4.
        GoldChest.pools =
        [
            GachaPool.Create([]), GachaPool.Create([]),
            GachaPool.Create(
            [
                new GachaReward { rewardId = "a", rewardName = "Money", weight = 50f, rarity = Rarity.Common, rewards = [Line(FanwickItemIds.Money, 10)] },
                new GachaReward { rewardId = "b", rewardName = "Gold", weight = 30f, rarity = Rarity.Legendary, rewards = [Line(FanwickItemIds.Gold, 10)] },
                new GachaReward { rewardId = "c", rewardName = "Never", weight = 0f, rarity = Rarity.Epic, rewards = [Line(FanwickItemIds.Gold, 99)] },
                new GachaReward { rewardId = "d", rewardName = "Keys", weight = 12.5f, rarity = Rarity.Rare, rewards = [Line(FanwickItemIds.Key, 1)] },
            ]),
        ];
        OpenTab(keys: 1, chests: 1, city: 2);
        ButtonOf(GoldChest).openButton!.onClick.Invoke();
        RunFrames(2);

        Assert.False(Shown(Tab));
        Assert.Equal("C3", ViewOf<GachaChestPreviewScreenView>(Preview).chestCityText!.text);
        var cards = Preview.RewardCards.Where(c => c.gameObject.activeSelf).Select(c => ViewOf<GachaRewardCardView>(c)).ToArray();
        Assert.Equal([("Gold", "%30"), ("Keys", "%12.5"), ("Money", "%50")], cards.Select(c => (c.rewardNameText!.text, c.probabilityText!.text)));
        Assert.Equal(UIStyle.Colors.Legendary, cards[0].frameImage!.color);
    }

    [Fact]
    public void Back_from_the_preview_brings_the_tab_back_with_fresh_counts()
    {
        OpenTab(keys: 1, chests: 1);
        ButtonOf(GoldChest).openButton!.onClick.Invoke();
        RunFrames(2);
        // The keys arrive while the tab is hidden behind the preview, so 1 + 2 = 3 shows only if
        // the tab refreshes on return.
        Fanwick.AddItem(FanwickItemIds.Key, 2);
        ViewOf<GachaChestPreviewScreenView>(Preview).backButton!.onClick.Invoke();
        RunFrames(2);

        Assert.True(Shown(Tab));
        Assert.False(Shown(Preview));
        Assert.Equal("3", ViewOf<GachaScreenView>(Tab).keyCountText!.text);
        Assert.Contains("button_click gachachestpreview_goldchest_back", TakeUIActions());
    }

    /// <summary>
    /// Energy stops at 99. From 0 the reward of 5 fits and no gold is given; from 99 none of it
    /// fits, and 10 gold is paid instead.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(99, true)]
    public void Opening_settles_at_once_reveals_at_the_burst_and_claiming_tells_of_exchanged_gold(int energyOwned, bool exchanged)
    {
        // A single entry in the pool makes the draw certain.
        GoldChest.pools = [GachaPool.Create([GachaReward.Create("energy", "Energy", 100f, [Line(FanwickItemIds.Energy, 5)])])];
        OpenTab(keys: 1, chests: 1);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, energyOwned);
        var gold = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        ButtonOf(GoldChest).openButton!.onClick.Invoke();
        RunFrames(2);
        ViewOf<GachaChestPreviewScreenView>(Preview).openButton!.onClick.Invoke();
        RunFrames(2);

        var view = ViewOf<ChestOpenScreenView>(Opening);
        // Checked two frames after the press, long before the reveal: the key and chest are
        // already spent and the reward is already owned, so what follows is only the show.
        Assert.Equal((0, 0, Math.Min(energyOwned + 5, 99)),
            (Fanwick.GetOwnedQuantity(FanwickItemIds.Key), Fanwick.GetOwnedQuantity(GoldChest.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Energy)));
        Assert.Equal(exchanged ? gold + 10 : gold, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        Assert.True(Shown(Tab));
        Assert.Equal((0f, false), (view.rewardImage!.color.a, view.claimButton!.gameObject.activeSelf));

        // Before the burst the reward stays hidden; a little after it the claim button can be taken.
        RunFor(0.8f);
        Assert.Equal(0f, view.rewardImage.color.a);
        RunFor(2f);
        Assert.Equal((1f, true), (view.rewardImage.color.a, view.claimButton.interactable));
        Assert.Equal("Energy", view.rewardTitleText!.text);
        TakeUIActions();

        view.claimButton.onClick.Invoke();
        RunFor(1f);
        Assert.False(Shown(Opening));
        var exchange = Popups.RewardExchangePopupController!;
        // The exchange popup appears after the claim, and only when gold was given in place of
        // energy.
        Assert.Equal(exchanged, Shown(exchange));
        if (exchanged) Assert.Contains("<sprite name=gold>10", ViewOf<RewardExchangePopupView>(exchange).descriptionText!.text);
        Assert.Contains("button_click chestopenscreen_claim", TakeUIActions());
    }
}
