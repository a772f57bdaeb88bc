/*
 * Runs purchases against a shop tab holding four small sections and checks which items and
 * sections remain. The constructor marks the store as discovered, replaces the section list and
 * gives the player currency, all before OpenShop builds the shell and mounts the sections. Tests
 * then buy through a section's button, or through Pexmoor for the subscription, and read the
 * result from MountedSections and the buttons still shown.
 */
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;

namespace UI.Tests;

/// <summary>The shop tab over a small list of sections: what a purchase leaves in a section, and which sections go.</summary>
public sealed class ShopScreenTests : ShellWorld
{
    private const string Weapons = "WEAPONS";
    private const string Pair = "PAIR";
    private const string Boosters = "BOOSTERS";
    private const string Vip = "VIP";

    public ShopScreenTests()
    {
        // Needed before the shell is built: with the store undiscovered its tab stays locked and
        // OpenShop leaves the player on the home tab.
        PlayerData.IsStoreDiscovered = true;
        // The sections cover different outcomes: three weapons to lose one from, a pair that can
        // be emptied, a booster pack that can be bought again, and a subscription with its own
        // button type.
        ShopManager.ShopDatabase.itemsToShowInShop =
        [
            ShopSections.Of(Weapons, FanwickItemIds.Ar_15, FanwickItemIds.Dragunov, FanwickItemIds.Awm),
            ShopSections.Of(Pair, FanwickItemIds.Bloodhawk, FanwickItemIds.Deadeye),
            ShopSections.Of(Boosters, FanwickItemIds.Explosive_Bullet_3),
            new ItemCategoryData
            {
                Title = Vip, ShopButtonControllerName = typeof(SubscriptionButtonController).FullName!, Category = ItemCategory.Offer,
                overrideItemsToShow = true, itemsToShow = [ShopScreenController.WeeklySubscriptionItem],
            },
        ];
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 100_000);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 1_000);
    }

    private ShopScreenController OpenShop()
    {
        BuildShell();
        Manager.OpenShop();
        RunFor(0.5f);
        return TabBar.GetShopScreenController()!;
    }

    /// <summary>
    /// The purchase completes on later frames, so three are run before the caller looks at the
    /// section.
    /// </summary>
    private void Buy(ShopSectionController section, string itemId)
    {
        ShopSections.TapBuy(section, itemId);
        RunFrames(3);
    }

    [Fact]
    public void A_weapon_bought_from_a_section_leaves_it_and_the_others_close_up()
    {
        var shop = OpenShop();
        var weapons = shop.MountedSections[Weapons];

        Buy(weapons, FanwickItemIds.Dragunov);

        Assert.True(Fanwick.HasItem(FanwickItemIds.Dragunov));
        Assert.Equal([FanwickItemIds.Ar_15, FanwickItemIds.Awm], ShopSections.Shown(weapons));
    }

    [Fact]
    public void Buying_every_item_of_a_section_removes_the_section_and_a_pack_leaves_its_section_as_it_was()
    {
        var shop = OpenShop();
        var pair = shop.MountedSections[Pair];
        var boosters = shop.MountedSections[Boosters];

        Buy(pair, FanwickItemIds.Bloodhawk);
        // Recorded between the two purchases to show that the section survives while one item is
        // left and goes only with the last.
        var afterOne = shop.MountedSections.ContainsKey(Pair);
        Buy(pair, FanwickItemIds.Deadeye);
        // Read after both weapons are bought, so the drop of 60 checked below belongs to the
        // booster pack alone.
        var gold = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        Buy(boosters, FanwickItemIds.Explosive_Bullet_3);

        Assert.True(afterOne);
        Assert.False(shop.MountedSections.ContainsKey(Pair));
        // The local reference is still held, but an engine object converts to false once
        // destroyed, so this proves destruction and not just removal from the dictionary.
        Assert.False(pair);
        Assert.Equal([FanwickItemIds.Explosive_Bullet_3], ShopSections.Shown(boosters));
        Assert.Equal(gold - 60, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
    }

    [Fact]
    public void The_weekly_subscription_bought_anywhere_leaves_the_shop_tab()
    {
        // The simulated store has to be registered before Pexmoor initializes, and the following
        // 1.5 s lets its start-up finish.
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        var shop = OpenShop();
        Assert.True(shop.MountedSections.ContainsKey(Vip));

        // Bought through Pexmoor and not a shop button, so the open tab has to react to the
        // purchase itself. Weapons staying mounted shows that only the subscription's section is
        // dropped.
        Assert.True(Pexmoor.TryPurchase(ShopScreenController.WeeklySubscriptionProduct, ["Test"]));
        RunFor(1.5f);

        Assert.False(shop.MountedSections.ContainsKey(Vip));
        Assert.True(shop.MountedSections.ContainsKey(Weapons));
    }
}
