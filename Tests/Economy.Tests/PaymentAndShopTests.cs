/*
 * Exercises the kinds of payment on their own and then the shop that sells items through them. A
 * payment reports its result through PaymentSuccessful or PaymentFailed, which Outcome turns into
 * a value after running two frames. Store purchases take longer: frames run until the sheet is
 * open, the test answers it with Buy, and more frames deliver the item. Ownership is then read
 * from Fanwick, and TryGetPayment tells whether the shop still offers the item.
 */
using Platform.MaxSdk;
using GameTestSupport;
using Game;
using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace Economy.Tests;

public sealed class PaymentAndShopTests : PurchaseTest
{
    /// <summary>
    /// The player starts with 50 gold and 1000 money. A price equal to the balance is paid down to
    /// 0, and a price one higher fails and leaves the balance whole.
    /// </summary>
    [Theory]
    [InlineData("gold", 50, true, 0)]
    [InlineData("gold", 51, false, 50)]
    [InlineData("money", 1000, true, 0)]
    [InlineData("money", 1001, false, 1000)]
    public void A_currency_payment_takes_the_exact_price_or_nothing(string currency, int price, bool paid, int left)
    {
        StartInventory();
        PaymentBase payment = currency == "gold" ? new GoldPayment { Price = price } : new MoneyPayment { Price = price };
        var outcome = Outcome(payment, () => payment.Pay("Test", null));
        Assert.Equal(paid, outcome);
        Assert.Equal(left, Fanwick.GetOwnedQuantity(currency));
    }

    [Fact]
    public void A_rewarded_video_payment_counts_watches_across_runs_and_fails_without_a_loaded_video()
    {
        StartInventory();
        // Price is a number of watches here, so this payment needs two finished videos.
        var payment = new RewardedVideoPayment { Price = 2, TessikId = "test_video" };
        Assert.False(Outcome(payment, () => payment.Pay("Test", "tag")));
        // A video closed early fails the payment and adds nothing; otherwise the count at the end
        // would be 3.
        TestAds.Start(TestRewardedAnswer.ClosedEarly, RunFrames);
        Assert.False(Outcome(payment, () => payment.Pay("Test", "tag")));
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        // The first full watch is counted, but 1 of 2 still reports a failed payment.
        Assert.False(Outcome(payment, () => payment.Pay("Test", "tag")));
        // The count lives in the shop's store under the payment's id, not in the payment object,
        // so it has to come back after the restart for the next watch to reach 2.
        Restart();
        StartInventory();
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        Assert.True(Outcome(payment, () => payment.Pay("Test", "tag")));
        Assert.Equal(2, ShopManager.Tessik.Get("test_video_WatchCount", 0));
    }

    [Fact]
    public void A_real_payment_succeeds_once_the_store_sells_and_fails_when_the_module_is_not_ready()
    {
        // StartPurchases has not run yet, so the payment must answer with a failure instead of
        // leaving the caller waiting.
        var notReady = new RealPayment { ProductId = Gold1 };
        Assert.False(Outcome(notReady, () => notReady.Pay("Test", null)));
        StartPurchases();
        var payment = new RealPayment { ProductId = Gold1 };
        Assert.Equal("0.99 USD", payment.PriceText);
        // Doubling 0.99 would give 1.98, so the expected 1.99 is not a plain division by the
        // discount.
        Assert.Equal("1.99 USD", payment.GetCustomPriceText(50f));
        // Outcome does not fit here, because the sheet must be answered between Pay and the
        // result.
        bool? result = null;
        payment.PaymentSuccessful += () => result = true;
        payment.PaymentFailed += () => result = false;
        payment.Pay("Shop", null);
        RunFrames(2);
        Store.OpenSheet!.Buy();
        RunFrames(3);
        Assert.True(result);
    }

    [Fact]
    public void Payments_read_back_from_json_by_kind_and_an_unknown_kind_is_an_error()
    {
        // The kind is chosen by PaymentType in the text, even though the read asks for the base
        // type. An unknown kind throws, so a misspelt one cannot turn into some default payment.
        var gold = JsonConvert.DeserializeObject<PaymentBase>("{\"PaymentType\":\"gold\",\"Price\":250}");
        Assert.IsType<GoldPayment>(gold);
        Assert.Equal(250, gold!.Price);
        var video = JsonConvert.DeserializeObject<PaymentBase>(JsonConvert.SerializeObject(new RewardedVideoPayment { Price = 3, TessikId = "x" }));
        Assert.Equal(("x", 3), (((RewardedVideoPayment)video!).TessikId, video.Price));
        var error = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<PaymentBase>("{\"PaymentType\":\"coins\"}"));
        Assert.Equal("Unknown PaymentType: coins", error.Message);
    }

    [Fact]
    public void The_shop_sells_a_gold_pack_again_and_again_and_its_watch_store_keeps_across_a_restart()
    {
        StartPurchases();
        var shop = ShopManager.Instance;
        Assert.True(shop.TryGetGameItem("gold1", out var pack));
        Assert.True(shop.TryGetPayment(pack, out var payments));
        var bought = new List<string>();
        shop.PurchaseSuccessful += item => bought.Add(item.id);
        var gold = Fanwick.GetOwnedQuantity("gold");
        shop.BuyItem(pack, payments[0], "");
        RunFrames(2);
        Store.OpenSheet!.Buy();
        RunFrames(3);
        Assert.Equal(["gold1"], bought);
        Assert.Equal(gold + 50, Fanwick.GetOwnedQuantity("gold"));
        // A gold pack can be bought repeatedly, so its payment is still offered. The noads item
        // below is bought once and loses its payment.
        Assert.True(shop.TryGetPayment(pack, out _));

        Assert.True(shop.TryGetGameItem("noads", out var noAds));
        Assert.True(shop.TryGetPayment(noAds, out var noAdsPayments));
        shop.BuyItem(noAds, noAdsPayments[0], "");
        RunFrames(2);
        Store.OpenSheet!.Buy();
        RunFrames(3);
        Assert.False(shop.TryGetPayment(noAds, out _));

        ShopManager.Tessik.Set("kept", 7);
        RestartPurchases();
        Assert.Equal(7, ShopManager.Tessik.Get("kept", 0));
        // The instance and the item are fetched again after the restart, since the variables above
        // belong to the previous run. The item keeps its place in its category although it can no
        // longer be bought.
        Assert.True(ShopManager.Instance.TryGetGameItem("noads", out var restartedNoAds));
        Assert.False(ShopManager.Instance.TryGetPayment(restartedNoAds, out _));
        Assert.Contains(ShopManager.Instance.GetCategoryItems(ItemCategory.Offer), item => item.id == "noads");
    }

    [Fact]
    public void The_premium_pass_bought_through_the_store_is_sold_out_until_its_season_takes_it_back()
    {
        StartPurchases();
        var shop = ShopManager.Instance;
        Assert.True(shop.TryGetGameItem("premiumpass", out var pass));
        Assert.True(shop.TryGetPayment(pass, out var payments));
        shop.BuyItem(pass, payments[0], "PassScreen");
        RunFrames(2);
        Store.OpenSheet!.Buy();
        RunFrames(3);
        Assert.Equal(1, Fanwick.GetOwnedQuantity("premiumpass"));
        Assert.False(shop.TryGetPayment(pass, out _));

        // This does what the end of a season does to the pass. The payment comes back at once, so
        // being sold out follows from owning the pass and not from a lasting record of the
        // purchase.
        Fanwick.RemoveItem("premiumpass", 1);

        Assert.True(shop.TryGetPayment(pass, out var again));
        Assert.IsType<RealPayment>(Assert.Single(again));
    }

    /// <summary>
    /// Both operations go through a store sheet, including RewardedPayment, which buys the gold1
    /// pack and shows no video.
    /// </summary>
    [Theory]
    [InlineData(nameof(DebugOptions.CurrencyExchange), "cash1", "money")]
    [InlineData(nameof(DebugOptions.RewardedPayment), "gold1", "gold")]
    public void A_debug_shop_operation_buys_the_first_item_of_its_category_through_the_shop(string operation, string itemId, string currency)
    {
        StartPurchases();
        var bought = new List<string>();
        ShopManager.Instance.PurchaseSuccessful += item => bought.Add(item.id);
        var before = Fanwick.GetOwnedQuantity(currency);

        Run(new DebugOptions(), operation);
        RunFrames(2);
        Store.OpenSheet!.Buy();
        RunFrames(3);

        Assert.Equal([itemId], bought);
        Assert.True(Fanwick.GetOwnedQuantity(currency) > before);
    }

    /// <summary>
    /// The refill costs 300 gold and gives 15 energy. With 299 nothing changes, and no sheet is
    /// answered because the price is in gold.
    /// </summary>
    [Theory]
    [InlineData(300, 15, 0)]
    [InlineData(299, 0, 299)]
    public void The_debug_energy_purchase_buys_the_shops_refill_with_gold_when_the_player_has_its_price(int gold, int energyGained, int goldLeft)
    {
        StartPurchases();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, gold);
        // Read after start-up, so that only the gain from the purchase is compared, whatever
        // energy the player starts with.
        var energy = Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);

        new DebugOptions().BuyEnergy();
        RunFrames(2);

        Assert.Equal((energy + energyGained, goldLeft), (Fanwick.GetOwnedQuantity(FanwickItemIds.Energy), Fanwick.GetOwnedQuantity(FanwickItemIds.Gold)));
    }

    [Fact]
    public void A_debug_shop_operation_for_a_category_the_shop_does_not_sell_buys_nothing_and_says_so()
    {
        StartPurchases();
        // Removing the whole category leaves the operation without a first item, so it must log
        // that and open no sheet.
        ShopManager.Instance.Items.Remove(ItemCategory.Energy);
        TakeLines();

        new DebugOptions().BuyEnergy();
        RunFrames(2);

        Assert.Null(Store.OpenSheet);
        Assert.Contains(TakeLines(), static l => l.line == "DebugOptions: the shop has no Energy item 0 on sale.");
    }

    /// <summary>
    /// An operation without a case here does nothing, so a new row in the theory above needs its
    /// own case; without one the test would fail at the missing sheet.
    /// </summary>
    private static void Run(DebugOptions options, string operation)
    {
        switch (operation)
        {
            case nameof(DebugOptions.CurrencyExchange): options.CurrencyExchange(); break;
            case nameof(DebugOptions.RewardedPayment): options.RewardedPayment(); break;
        }
    }

    /// <summary>
    /// Subscribes before paying, so an event raised inside Pay is caught too. The result stays null
    /// when neither event arrives within two frames, and both Assert.True and Assert.False reject
    /// null. Handlers are not removed, but each call has its own result variable, so a payment can
    /// be passed in several times.
    /// </summary>
    private bool? Outcome(PaymentBase payment, Action pay)
    {
        bool? result = null;
        payment.PaymentSuccessful += () => result = true;
        payment.PaymentFailed += () => result = false;
        pay();
        RunFrames(2);
        return result;
    }
}
