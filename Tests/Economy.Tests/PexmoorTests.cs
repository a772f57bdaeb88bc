/*
 * Runs purchases through the module and the desktop store, then checks what reached the inventory,
 * the analytics lines and the error lines. A test starts the chain with StartPurchases, buys with
 * Buy, which presses a button on the store's sheet, and reads the quantities back from Fanwick.
 * RestartPurchases begins a new run over the same data, so that repeated or lost grants show up as
 * changed quantities. Two tests leave this path: one hands receipts straight to the service's
 * subscribers, the other throws from the file-writing hook to stop a purchase half way.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PexmoorModule;
using Platform.Store;

namespace Economy.Tests;

public sealed class PexmoorTests : PurchaseTest
{
    [Fact]
    public void A_consumable_grants_its_item_and_rewards_every_time_and_a_cancel_grants_nothing()
    {
        StartPurchases();
        // Gold is compared with a balance read beforehand, so the test does not depend on what a
        // new player starts with. Each purchase adds 50, so two make +100.
        var gold = Fanwick.GetOwnedQuantity("gold");
        Buy(Gold1);
        Buy(Gold1);
        Assert.Equal(gold + 100, Fanwick.GetOwnedQuantity("gold"));
        // The product also grants an item of its own, which counts the purchases: 2 here, beside
        // the 100 gold.
        Assert.Equal(2, Fanwick.GetOwnedQuantity("gold1"));
        Buy(Gold1, confirm: false);
        Assert.Equal(gold + 100, Fanwick.GetOwnedQuantity("gold"));
        // The trailing space ends the event name, so a longer name with the same beginning does
        // not match.
        Assert.Contains(AnalyticsLines(), l => l.StartsWith("iap_gold1_usercancelled ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_non_consumable_is_granted_once_and_a_second_purchase_is_refused_by_the_store()
    {
        StartPurchases();
        var gold = Fanwick.GetOwnedQuantity("gold");
        Buy(Bundle);
        Assert.Equal(1, Fanwick.GetOwnedQuantity("barrett_m82"));
        Assert.Equal(gold + 500, Fanwick.GetOwnedQuantity("gold"));
        // True says that the request was taken, not that the purchase succeeded; the refusal
        // arrives later and is read from the analytics line below.
        Assert.True(Pexmoor.TryPurchase(Bundle, []));
        RunFrames(3);
        // No sheet may open: the store refuses an owned product before the player is asked to pay.
        Assert.Null(Store.OpenSheet);
        Assert.Equal(1, Fanwick.GetOwnedQuantity("sniperstessik"));
        Assert.Contains(AnalyticsLines(), l => l.StartsWith("iap_ridiridi_duplicatetransaction ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_survives_a_restart_without_being_granted_twice_and_owned_entitlements_are_topped_up()
    {
        StartPurchases();
        Buy(Bundle);
        // Read after the purchase, so a second grant at the restart would show as 500 gold too
        // many.
        var gold = Fanwick.GetOwnedQuantity("gold");
        // One granted item is taken away by hand. The restart has to bring it back to 1 while the
        // gold stays as it was, which separates topping up an entitlement from granting the bundle
        // again.
        Fanwick.RemoveItem("barrett_m82", 1);
        RestartPurchases();
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
        Assert.Equal(1, Fanwick.GetOwnedQuantity("barrett_m82"));
        Assert.True(Pexmoor.IsPurchased(Pexmoor.GetProduct(Bundle)));
    }

    [Fact]
    public void A_subscription_renews_without_a_grant_and_its_expiry_takes_back_only_what_it_gave()
    {
        StartPurchases();
        Buy(NoAds);
        Buy(Weekly);
        // Both products give one no-ads item, hence 2. The expiry below must lower this to 1, not
        // 0.
        Assert.Equal(2, Fanwick.GetOwnedQuantity("noads"));
        Assert.Equal(1, Fanwick.GetOwnedQuantity("subscription_weekly"));
        var gold = Fanwick.GetOwnedQuantity("gold");

        // Eight days take the clock past the weekly term, so the subscription has to renew to stay
        // active. The store's clock reads this field at each call, so setting it is enough.
        StoreNow = StoreNow.AddDays(8);
        RestartPurchases();
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
        Assert.Equal(1, Fanwick.GetOwnedQuantity("subscription_weekly"));
        Assert.Contains(Weekly, SubscriptionsContainer.ActiveSubscriptions);

        Assert.True(Store.ExpireSubscription(Weekly));
        RestartPurchases();
        Assert.Equal(0, Fanwick.GetOwnedQuantity("subscription_weekly"));
        // The no-ads product still owns its entitlement.
        Assert.Equal(1, Fanwick.GetOwnedQuantity("noads"));
        Assert.DoesNotContain(Weekly, SubscriptionsContainer.ActiveSubscriptions);
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
    }

    [Fact]
    public void A_receipt_that_does_not_verify_and_a_transaction_granted_before_are_refused()
    {
        StartPurchases();
        var product = Pexmoor.GetProduct(Gold1)!;
        var failures = new List<PurchaseFailReason>();
        Pexmoor.Failed += (_, reason, _) => failures.Add(reason);
        var gold = Fanwick.GetOwnedQuantity("gold");
        // The receipt has the store's shape, but its signature was not made by StoreReceipts.Sign,
        // so it must fail as SignatureInvalid and grant nothing.
        var forged = new PurchaseInfo { Receipt = "{\"Store\":\"DesktopStore\",\"Payload\":\"e30=\",\"Signature\":\"AAAA\"}", PurchasedProduct = product };
        RaisePurchased(forged);
        var signed = new PurchaseInfo
        {
            Receipt = StoreReceipts.Sign(new ReceiptPayload { productId = Gold1, transactionId = "T-1" }),
            PurchasedProduct = product,
        };
        // The same signed receipt is delivered twice. Transaction T-1 grants 50 gold the first
        // time and is refused as a duplicate the second, which gives the order of the two failures
        // below.
        RaisePurchased(signed);
        RaisePurchased(signed);
        Assert.Equal([PurchaseFailReason.SignatureInvalid, PurchaseFailReason.DuplicateTransaction], failures);
        Assert.Equal(gold + 50, Fanwick.GetOwnedQuantity("gold"));
        Assert.Contains(ErrorLines(), l => l.Contains("does not verify", StringComparison.Ordinal));
    }

    /// <summary>
    /// The process dies at the first write to <paramref name="crashingFile"/> after the player's Buy: for the preferences,
    /// before the grant is saved; for the store's ledger, after the grant is saved and before the store hears it is handled.
    /// Nothing written after the crash reaches the disk.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", false)]
    [InlineData("ledger.json", true)]
    public void A_crash_between_the_grant_and_the_stores_confirmation_neither_loses_nor_repeats_the_purchase(string crashingFile, bool afterTheGrant)
    {
        StartPurchases();
        var gold = Fanwick.GetOwnedQuantity("gold");
        // Buy is not used here, because the hook has to be set between the opening of the sheet
        // and the press on its button. Writes made before that press must go through.
        Assert.True(Pexmoor.TryPurchase(Gold1, ["Test", "Level_1"]));
        RunFrames(2);
        var inventorySaved = false;
        var crashed = false;
        // The hook runs before a temporary file takes the place of its target, so throwing here
        // leaves the target with its earlier content. Once crashed is set, later writes throw as
        // well.
        AtomicFile.BeforeRename = temp =>
        {
            var name = Path.GetFileName(temp);
            // With ledger.json, ledger writes pass until the first write of the preferences sets
            // this flag, and the next ledger write throws. With prefs.json the flag stays false,
            // which equals afterTheGrant, so the first write of the preferences throws.
            if (!crashed && name.StartsWith(".prefs.json.", StringComparison.Ordinal) && afterTheGrant) inventorySaved = true;
            if (crashed || (name.StartsWith("." + crashingFile + ".", StringComparison.Ordinal) && inventorySaved == afterTheGrant))
            {
                crashed = true;
                throw new IOException("the process died");
            }
        };
        Store.OpenSheet!.BuyButton.onClick.Invoke();
        RunFrames(3);
        // Without this check the test could pass with a hook that never threw.
        Assert.True(crashed);

        StartRun();
        var failures = new List<PurchaseFailReason>();
        // Subscribed before the start, because an unfinished transaction is delivered during
        // start-up and a failure there would otherwise go unheard.
        Pexmoor.Failed += (_, reason, _) => failures.Add(reason);
        StartPurchases();
        // One grant is the right result in both cases: a grant lost in the crash is made now, and
        // a saved one is not made again.
        Assert.Equal(gold + 50, Fanwick.GetOwnedQuantity("gold"));
        Assert.Equal(1, Fanwick.GetOwnedQuantity("gold1"));
        Assert.Empty(failures);
        Assert.All(Store.Transactions, static t => Assert.True(t.confirmed));

        RestartPurchases();
        Assert.Equal(gold + 50, Fanwick.GetOwnedQuantity("gold"));
    }

    [Fact]
    public void Busy_offline_and_unknown_requests_fail_at_once_with_their_analytics_names()
    {
        StartPurchases();
        var failures = new List<(string, PurchaseFailReason)>();
        Pexmoor.Failed += (product, reason, _) => failures.Add((product.Id, reason));
        // This request is left unanswered on purpose, so that the next one meets a pending
        // purchase.
        Assert.True(Pexmoor.TryPurchase(Gold1, []));
        Assert.True(Pexmoor.TryPurchase(NoAds, []));
        Assert.True(Pexmoor.TryPurchase("no.such.product", []));
        Reachability = NetworkReachability.NotReachable;
        Store.OpenSheet?.Cancel();
        RunFrames(2);
        Assert.True(Pexmoor.TryPurchase(Gold1, []));
        // The order is that of the reports: the busy and unknown requests fail while the first
        // still waits, then the cancel ends the first, and the offline request fails last with
        // Unknown.
        Assert.Equal([(NoAds, PurchaseFailReason.ExistingPurchasePending), ("no.such.product", PurchaseFailReason.ProductUnavailable),
            (Gold1, PurchaseFailReason.UserCancelled), (Gold1, PurchaseFailReason.Unknown)], failures);
        var analytics = AnalyticsLines();
        Assert.Contains(analytics, l => l.StartsWith("iap_noads_existingpurchasepending ", StringComparison.Ordinal));
        Assert.Contains(analytics, l => l.StartsWith("iap_gold1_unknown ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interrupted_purchase_fails_after_its_grace_and_the_module_fails_without_an_inventory()
    {
        StartPurchases();
        Store.ForcedFailure = ForcedStoreFailure.Network;
        var failed = 0;
        Pexmoor.Failed += (_, _, _) => failed++;
        Assert.True(Pexmoor.TryPurchase(Gold1, []));
        // Nothing has failed after 4 seconds and one failure is there after 5.5, so the grace must
        // end between the two.
        RunFor(4f);
        Assert.Equal(0, failed);
        RunFor(1.5f);
        Assert.Equal(1, failed);

        StartRun();
        // The inventory's configuration now loads as null, so the inventory cannot start and the
        // module has to fail with it. The steps are written out because StartPurchases asserts
        // that the module is ready.
        Resources.Register("Config/" + nameof(FanwickConfig), static () => null!);
        Pexmoor.RegisterService(StoreIapService.Instance);
        Fanwick.Instance.Initialize();
        Pexmoor.Instance.Initialize();
        RunFrames(5);
        Assert.Equal(InitializationResult.FailedToInitialize, Pexmoor.Instance.State.Value);
    }

    /// <summary>Delivers a purchase as the store service would, with a receipt of the test's choosing.</summary>
    private static void RaisePurchased(PurchaseInfo info)
    {
        // An event can be raised only by its declaring class, so its private backing field, which
        // carries the event's name, is read instead. It is looked up on the generic base, since a
        // private field is not found through a derived type. The field is null without
        // subscribers, so the module must be started first.
        var field = typeof(PurchasingService<StoreIapService>).GetField(nameof(StoreIapService.Purchased), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        ((PurchaseSuccessDelegate)field.GetValue(StoreIapService.Instance)!).Invoke(info, true, false);
    }
}
