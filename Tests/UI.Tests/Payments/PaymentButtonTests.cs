/*
 * Checks the buttons that take payment in the UI: the item buy button, the gold exchange popup
 * with its button, and the custom payment button. The constructor builds the shell and drains the
 * captured log lines, so each test starts from a running shell. A test then mounts a button or
 * takes the popup, sets it up, opens it and invokes onClick directly. Results are read from three
 * places: the view's texts and sprites, the quantities Fanwick holds, and the lines that TakeLines
 * returns.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

public sealed class PaymentButtonTests : ShellWorld
{
    public PaymentButtonTests()
    {
        BuildShell();
        // Discards what building the shell logged, so a later TakeLines in a test is not mixed
        // with start-up output.
        TakeLines();
    }

    private static GameItem GoldPack => ItemDatabase.Find<GameItem>("gold1")!;

    private static BuyItemButtonController MountBuyItemButton() => Manager.PopupSafeContainer!.Mount<BuyItemButtonController>()!;

    /// <summary>
    /// The discount is a percentage: 25 off 1000 leaves 750. At 150 the price stops at 0 instead of
    /// going negative. Zero and negative discounts count as no discount, so 1000 stays and the
    /// discount box is hidden.
    /// </summary>
    [Theory]
    [InlineData(25f, 750, "750", true)]
    [InlineData(150f, 0, "0", true)]
    [InlineData(-5f, 1000, "1,000", false)]
    [InlineData(0f, 1000, "1,000", false)]
    public void A_discount_is_paid_on_a_clone_and_shows_the_price_before_it(float discount, int shownPrice, string shownText, bool discounted)
    {
        // The expected "1,000" depends on a comma as group separator, so the culture is pinned for
        // the length of the test.
        using var culture = new CultureScope(System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        var shared = new MoneyPayment { Price = 1000 };
        var button = MountBuyItemButton();
        button.Setup(GoldPack, shared, "Test", discount);
        button.Open();
        var view = button.GetComponent<BuyItemButtonView>()!;

        Assert.Equal(1000, shared.Price);
        Assert.Equal(shownPrice, button.Payment!.Price);
        // With a discount the button must hold a different payment object, since the one passed in
        // may be shared and has to keep its price of 1000. Without one the same instance is used.
        Assert.Equal(discounted, !ReferenceEquals(shared, button.Payment));
        Assert.Equal("<sprite name=money>" + shownText, view.paymentText!.text);
        Assert.Equal(discounted, view.discountBox!.activeSelf);
        if (discounted) Assert.Equal("1,000", view.originalPriceT!.text);
    }

    [Fact]
    public void A_gold_price_takes_the_green_face_and_any_other_the_blue_one()
    {
        var button = MountBuyItemButton();
        var view = button.GetComponent<BuyItemButtonView>()!;
        button.Setup(GoldPack, new GoldPayment { Price = 5 }, "Test", 0f);
        button.Open();
        Assert.Same(Manager.Config.greenButton, view.buttonImage!.sprite);
        // The second Setup runs on a button that is already open and is not followed by another
        // Open, so Setup alone has to swap the sprite.
        button.Setup(GoldPack, new MoneyPayment { Price = 5 }, "Test", 0f);
        Assert.Same(Manager.Config.blueButton, view.buttonImage.sprite);
        // Guards the two checks above: if both config sprites were the same object, they would
        // pass whatever the button chose.
        Assert.NotSame(Manager.Config.greenButton, Manager.Config.blueButton);
    }

    [Fact]
    public void A_buy_item_button_hears_only_the_result_for_its_own_item()
    {
        Fanwick.AddItem(FanwickItemIds.Money, 10_000);
        // Balances are read after the top-up and compared as differences, so the test does not
        // depend on what the player starts with.
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);
        var gold = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        var first = MountBuyItemButton();
        // Both buttons are alive and subscribed when either one pays. A button that reacted to the
        // other's result would add an extra entry to the heard list, such as "second gold1".
        var second = MountBuyItemButton();
        var other = ItemDatabase.Find<GameItem>("gold2")!;
        var heard = new List<string>();
        first.OnPaymentSuccessful += item => heard.Add("first " + item.id);
        second.OnPaymentSuccessful += item => heard.Add("second " + item.id);
        first.Setup(GoldPack, new MoneyPayment { Price = 100 }, "Test", 0f);
        second.Setup(other, new MoneyPayment { Price = 100 }, "Test", 0f);
        first.Open();
        second.Open();

        first.GetComponent<BuyItemButtonView>()!.myButton!.onClick.Invoke();
        second.GetComponent<BuyItemButtonView>()!.myButton!.onClick.Invoke();
        Assert.Equal(["first gold1", "second gold2"], heard);
        Assert.Equal(money - 200, Fanwick.GetOwnedQuantity(FanwickItemIds.Money));
        Assert.Equal(gold + GoldPack.Amount + other.Amount, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
    }

    /// <summary>The exchange price is the shortfall over the rate, rounded down; the popup's button collects it.</summary>
    [Theory]
    [InlineData(250, 100, 2)]
    [InlineData(99, 100, 0)]
    [InlineData(100, 100, 1)]
    [InlineData(1999, 1000, 1)]
    public void The_gold_exchange_costs_the_shortfall_over_the_rate_rounded_down(int requiredMoney, int rate, int gold) =>
        Assert.Equal(gold, GoldExchangePopupController.GoldPrice(requiredMoney, rate));

    /// <summary>
    /// The middle case pays with the exact amount owned and ends at 0. The last case has a price of
    /// 0 and succeeds with no gold at all.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, 1)]
    [InlineData(2, 2, true, 0)]
    [InlineData(0, 0, true, 0)]
    public void The_gold_exchange_pays_exactly_its_price_or_fails_without_taking_gold(int owned, int price, bool succeeds, int left)
    {
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, owned);
        var popup = Popups.GoldExchangePopupController!;
        var outcome = "";
        popup.OnExchangeSuccessEvent += () => outcome = "success";
        popup.OnExchangeFailedEvent += () => outcome = "fail";
        // The extra 50 is there to be rounded away. With a rate of 100, a price of 2 asks for 250
        // money, and 250 / 100 rounds down to 2 gold.
        popup.Open(price * 100 + 50);
        var button = popup.GetComponentInChildren<CustomPaymentButtonController>(true)!;
        Assert.Equal(price, button.Payment!.Price);
        Assert.Equal("money" + (price * 100 + 50), button.ProductId);
        // Drops the lines logged while opening, so the ones checked below come from the tap.
        TakeLines();

        button.GetComponent<CustomPaymentView>()!.myButton!.onClick.Invoke();
        Assert.Equal(succeeds ? "success" : "fail", outcome);
        // In the failing case the 1 gold owned must still be there: a price of 2 is refused whole,
        // not paid in part.
        Assert.Equal(left, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        var lines = TakeLines().Select(l => l.line).ToArray();
        Assert.Contains(lines, l => l.Contains("action_name=CustomPaymentButton", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("AnalyticsManager: purchase_with_gold item_name=money item_id=money" + (price * 100 + 50)
            + " offer_type=none ad_tag=GoldExchangePopup result=" + (succeeds ? "success" : "fail"), StringComparison.Ordinal));
    }

    [Fact]
    public void A_custom_payment_button_without_a_product_name_reports_the_tap_but_no_purchase()
    {
        var button = Manager.PopupSafeContainer!.Mount<CustomPaymentButtonController>()!;
        button.Setup(new GoldPayment { Price = 0 }, "Test", "", "id");
        button.Open();
        button.GetComponent<CustomPaymentView>()!.myButton!.onClick.Invoke();
        var lines = TakeLines().Select(l => l.line).ToArray();
        // Proves that the click reached the button. Without this, the missing purchase line below
        // would also pass if nothing had happened.
        Assert.Contains(lines, l => l.Contains("action_name=CustomPaymentButton", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("purchase_with_", StringComparison.Ordinal));
    }
}
