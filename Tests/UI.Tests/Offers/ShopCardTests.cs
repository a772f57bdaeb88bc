/*
 * Checks the shop tab's bundle cards and key pack card: their texts, pictures, layout and
 * purchases. Ownership, progress and language are set before OpenShop, which starts the store,
 * builds the game and opens the tab. The bundle cards are then reached by position through the
 * OfferGroup, and the key card as the ShopButton. Purchases run through a card or an offer popup,
 * and the tests read Fanwick and the cards' active state afterwards.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;

namespace UI.Tests;

/// <summary>The shop's fixed cards: the bundle cards in their group and the key pack card.</summary>
public sealed class ShopCardTests : OfferWorld
{
    /// <summary>
    /// The search includes inactive objects, so the cards are found even when their group is
    /// hidden.
    /// </summary>
    private static OfferButton[] Cards(ShopScreenController shop) => shop.GetComponentInChildren<OfferGroup>(true)!.offerButtons;

    [Fact]
    public void Each_bundle_card_sells_the_bundle_it_names_at_its_price_under_the_doubled_one()
    {
        using var culture = EnUs();
        var shop = OpenShop();

        var offers = ShopManager.Instance.Items[ItemCategory.Offer];
        // Bundles pairs a position in the store's offer list with an item id. A product inserted
        // ahead of a bundle would shift the positions and fail here.
        foreach (var (index, id) in ShopOfferTemplates.Bundles) Assert.Equal(id, offers.Keys[index].MainItem!.id);
        var rookie = Cards(shop)[0];
        Assert.True(rookie.gameObject.activeInHierarchy);
        // The higher price is twice the real one: 2 x 2.99 = 5.98.
        Assert.Equal(("2.99 USD", "5.98 USD"), (rookie.discountedPriceText!.text, rookie.priceText!.text));
        // The card says what the price buys, as the store grants it.
        Assert.Equal("<sprite name=gold>300\n<sprite name=money>3,000\n3 x Silent Bullet", rookie.contentsText!.text);

        Click(rookie.button);
        RunFor(2f);

        Assert.True(Fanwick.HasItem(FanwickItemIds.Rookiebundle));
        Assert.False(rookie.gameObject.activeSelf);
    }

    public static TheoryData<string> Codes() => new(LayoutCheck.Languages());

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_shop_s_whole_list_fits_in_every_language_and_scrolls_its_last_card_whole_into_view(string code)
    {
        // The language is chosen before the shop is built, so its texts are made and laid out in
        // that language.
        LayoutCheck.Speak(code);
        var shop = OpenShop();
        var scroll = shop.GetComponentInChildren<ScrollRect>()!;
        var list = scroll.content!;

        var faults = LayoutCheck.Faults(false, list);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The key pack counts its keys with the language's plural, not the content's English item name.
        var keys = shop.GetComponentInChildren<ShopButton>()!.amountText!.text;
        // The size tags are stripped to compare the words alone: "3 <size=22>Keys</size>" becomes
        // "3 Keys".
        Assert.Equal(Texts.Format("{0} Keys", "3"), keys.Replace("<size=22>", "", StringComparison.Ordinal).Replace("</size>", "", StringComparison.Ordinal));

        // A normalized position of 0 is the bottom of the list, and the two frames let the scroll
        // settle before anything is measured.
        scroll.verticalNormalizedPosition = 0f;
        RunFrames(2);
        var viewport = LayoutCheck.ScreenRect(scroll.viewport!);
        // Hidden cards stay children of the list, so the last active child is the one that must be
        // fully visible.
        var last = Enumerable.Range(0, list.childCount).Select(list.GetChild).Last(static c => c.gameObject.activeSelf);
        Assert.True(LayoutCheck.Inside(viewport, LayoutCheck.ScreenRect(last)), $"{last.gameObject.name} at {LayoutCheck.ScreenRect(last)} in {viewport}");
        // Screen y grows downwards here: the list's lower edge is yMax and the tab bar's upper
        // edge is its smallest yMin. One unit of overlap is tolerated.
        var tabsTop = Shell.TabsController!.GetComponentsInChildren<TabButton>().Min(static b => LayoutCheck.ScreenRect(b.transform).yMin);
        Assert.True(viewport.yMax <= tabsTop + 1f, $"the list down to {viewport.yMax} scrolls under the tab bar from {tabsTop}");
    }

    [Fact]
    public void Every_shown_card_in_the_shop_has_a_picture()
    {
        var shop = OpenShop();
        RunFrames(2);

        List<(string Name, Image? Image)> cards = shop.GetComponentsInChildren<ShopButtonBaseView<ShopButtonBaseModel>>()
            .Select(static v => (v.gameObject.name, v.itemImage))
            .Append(("Keys", shop.GetComponentInChildren<ShopButton>()!.itemIcon)).ToList();

        // Guards the search itself: if it found no shop cards, the key card alone would pass the
        // picture check.
        Assert.Contains(cards, static c => c.Name.Contains("Subscription", StringComparison.Ordinal));
        Assert.All(cards, static c => Assert.True(c.Image is { enabled: true, sprite: not null }, c.Name + " shows no picture"));
    }

    [Fact]
    public void An_owned_bundle_starts_hidden_and_one_bought_through_its_offer_popup_hides_its_shown_card()
    {
        Fanwick.SetOwnedQuantity(FanwickItemIds.Sharpshooterbundle, 1);
        PlayerData.CityLevelDictionary = new() { [0] = new() { [LevelType.StoryMode] = 5 } };
        var shop = OpenShop();
        var cards = Cards(shop);
        // Read before the purchase, so it shows that ownership at opening hid the card and not the
        // later refresh.
        var startedHidden = cards[1].gameObject.activeSelf;

        Offers.DisplayOffer(OfferType.RookieBundle);
        RunFor(0.6f);
        var popup = Assert.Single(OfferPopups(), IsOpen);
        Tap(ViewOf(popup).actionButton);
        RunFor(2f);

        Assert.False(startedHidden);
        Assert.False(cards[0].gameObject.activeSelf);
        // The third bundle is neither owned nor bought, so its card must stay.
        Assert.True(cards[2].gameObject.activeSelf);
        Assert.Contains("rookiebundle", PlayerData.PurchasedOffers);
    }

    [Fact]
    public void A_group_whose_bundles_are_all_owned_hides_and_takes_no_room_in_the_shop()
    {
        foreach (var (_, id) in ShopOfferTemplates.Bundles) Fanwick.SetOwnedQuantity(id, 1);
        var shop = OpenShop();
        var group = shop.GetComponentInChildren<OfferGroup>(true)!;

        Assert.False(group.root!.activeSelf);
        // Hiding the root isn't enough: the layout must also ignore the group, or a gap would
        // remain between its neighbours.
        Assert.True(group.layoutElement!.ignoreLayout);
        var keys = shop.GetComponentInChildren<ShopButton>(true)!;
        // The expected place is the free card's y less its height and a gap of 24; a card at -100
        // that is 200 high puts the key card at -324.
        var free = shop.GetComponentInChildren<GoldADButton>(true)!;
        // The key card follows the free-gold card directly.
        Assert.Equal(((RectTransform)free.transform).anchoredPosition.Y - ((RectTransform)free.transform).rect.height - 24f,
            ((RectTransform)keys.transform).anchoredPosition.Y, 1f);
    }

    [Fact]
    public void The_key_card_shows_the_pack_and_its_price_and_buys_it_with_gold()
    {
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 100);
        // The starting keys are read rather than assumed, so the purchase is checked as a
        // difference of 3.
        var keysBefore = Owned(FanwickItemIds.Key);
        var shop = OpenShop();
        var card = shop.GetComponentInChildren<ShopButton>()!;
        var shown = (card.amountText!.text, card.priceText!.text);

        Click(card.button);
        RunFor(1f);

        Assert.Equal(("3 <size=22>Keys</size>", "<sprite name=gold>30"), shown);
        Assert.Equal(keysBefore + 3, Owned(FanwickItemIds.Key));
        Assert.Equal(70, Owned(FanwickItemIds.Gold));
    }
}
