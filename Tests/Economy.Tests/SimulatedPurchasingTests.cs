/*
 * Sends requests straight to the simulated purchasing service and compares the events it raises
 * with an expected list. The constructor subscribes to the service and writes each event as a
 * short text into one list, in order of arrival. A test sets the modes and delays in the shared
 * configuration, makes its request, and lets game time run to just before and just after the
 * expected moment.
 */
using KorvessaGames.PexmoorModule;

namespace Economy.Tests;

/// <summary>
/// The purchasing service without a store: it answers after its delay but never within a second, a subscription
/// lasts a minute at the least, restores and purchases follow their own modes, and only subscriptions are free trials.
/// </summary>
public sealed class SimulatedPurchasingTests : PurchaseTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and the handlers are
    /// in place before the request.
    /// </summary>
    public SimulatedPurchasingTests()
    {
        var service = SimulationPurchasingService.Instance;
        service.Purchased += (info, _, _) => _heard.Add("purchased " + info.PurchasedProduct.Id + (info.IsFreeTrial ? " trial" : ""));
        service.Failed += (product, reason, _) => _heard.Add("failed " + product.Id + " " + reason);
        service.Expired += product => _heard.Add("expired " + product.Id);
        service.RestoreSuccess += () => _heard.Add("restored");
        service.RestoreFailed += () => _heard.Add("restore failed");
    }

    private static SimulationConfig Settings => Pexmoor.Config!.SimulationConfig;

    private static SimulationPurchasingService Service => SimulationPurchasingService.Instance;

    /// <summary>
    /// Ok ignores the configured 5 seconds and answers after 1. The delayed modes use their delay
    /// but raise it to 1 second, so 0.2 becomes 1 and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(SimulationMode.Ok, 5f, 1f)]
    [InlineData(SimulationMode.OkDelayed, 0.2f, 1f)]
    [InlineData(SimulationMode.OkDelayed, 3f, 3f)]
    [InlineData(SimulationMode.FailDelayed, 0.2f, 1f)]
    public void A_request_is_answered_after_its_delay_and_never_within_a_second(SimulationMode mode, float operationDelay, float answeredAfter)
    {
        Settings.purchaseMode = mode;
        Settings.operationDelay = operationDelay;

        Service.RequestPurchase(Gold1, []);
        // Time stops 0.1 seconds before the answer and then goes 0.1 past it: for a delay of 3,
        // the checks are at 2.9 and 3.1.
        RunFor(answeredAfter - 0.1f);
        // Copied, because the list goes on growing.
        var early = _heard.ToArray();
        RunFor(0.2f);

        Assert.Empty(early);
        Assert.Equal([mode == SimulationMode.FailDelayed ? "failed " + Gold1 + " " + Settings.failReason : "purchased " + Gold1], _heard);
    }

    /// <summary>
    /// Ok uses 60 seconds whatever is configured, even 300. OkDelayed uses the configured duration
    /// but at least 60, so 10 becomes 60 and 90 stays 90.
    /// </summary>
    [Theory]
    [InlineData(SimulationMode.Ok, 300f, 60f)]
    [InlineData(SimulationMode.OkDelayed, 10f, 60f)]
    [InlineData(SimulationMode.OkDelayed, 90f, 90f)]
    public void A_subscription_expires_a_minute_after_its_request_at_the_least(SimulationMode mode, float expireDuration, float lifetime)
    {
        Settings.purchaseMode = mode;
        Settings.subscriptionExpireDuration = expireDuration;

        Service.RequestPurchase(Weekly, []);
        // The lifetime is counted from the request, not from the answer a second later.
        RunFor(lifetime - 0.1f);
        var beforeExpiry = _heard.ToArray();
        RunFor(0.2f);

        Assert.Equal(["purchased " + Weekly], beforeExpiry);
        Assert.Equal(["purchased " + Weekly, "expired " + Weekly], _heard);
    }

    [Fact]
    public void A_failing_restore_leaves_purchases_that_succeed()
    {
        Settings.restoreMode = SimulationMode.Fail;
        Settings.purchaseMode = SimulationMode.Ok;

        Service.RequestRestore();
        // Read before any time passes: the flag must go up within the call itself and be down
        // again once the failure is reported.
        var restoringAtOnce = Service.Restoring;
        Service.RequestPurchase(Gold1, []);
        RunFor(1.1f);

        Assert.True(restoringAtOnce);
        Assert.False(Service.Restoring);
        Assert.Equal(["restore failed", "purchased " + Gold1], _heard);
    }

    [Fact]
    public void Only_a_subscription_is_bought_as_a_free_trial()
    {
        Settings.simulateFreeTrial = true;

        // Both requests wait at the same time. They go to the service directly, so the module's
        // refusal of a second pending purchase does not apply.
        Service.RequestPurchase(Gold1, []);
        Service.RequestPurchase(Weekly, []);
        RunFor(1.1f);

        Assert.Equal(["purchased " + Gold1, "purchased " + Weekly + " trial"], _heard);
    }
}
