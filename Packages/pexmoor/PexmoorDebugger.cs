/*
 * Builds the debug rows in two passes: the required ones cover the current service and restoring,
 * the optional ones the simulation switches and the products. Rows receive delegates instead of
 * values, while the service name and product list are read when the rows are built.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.PexmoorModule;

/// <summary>The purchase module's debug page: the service, restore, the fake-store switches and one row and button per product.</summary>
public sealed class PexmoorDebugger : ModuleDebugger<PexmoorDebugger, Pexmoor, PexmoorConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        var serviceName = Pexmoor.Service?.GetType().Name ?? "No Service";
        // Without a service the row is labelled "No Service" and counts as not ready.
        AddRequiredView(serviceName, static () => Pexmoor.Service?.Ready ?? false, null, int.MinValue + 6);
        AddRequiredButton("TryRestore", static () => Pexmoor.TryRestore(), int.MinValue + 7);
    }

    protected override void InitializeOptionalParameters()
    {
        var order = 1;
        AddOptionalView("Use Fake Store", static () => SimulationConfig.UseFakeStore, static value => SimulationConfig.UseFakeStore = value, order++);
        AddOptionalView("Fake Store UI Mode", static () => SimulationConfig.FakeStoreUiMode, static value => SimulationConfig.FakeStoreUiMode = value, order++);
        AddOptionalView("Sim. Free Trial", static () => ModuleConfig?.SimulationConfig.simulateFreeTrial ?? false,
            static value => { if (ModuleConfig is { } config) config.SimulationConfig.simulateFreeTrial = value; }, order++);
        // Numbering carries on after the three switches: the first product takes 4 and 5, the
        // second 6 and 7, and the refresh button then gets 8.
        foreach (var product in ModuleConfig?.Products ?? [])
        {
            AddOptionalView(product.Id, () => Pexmoor.IsPurchased(product), null, order++);
            AddOptionalButton(product.Id, () => Pexmoor.TryPurchase(product.Id, []), order++);
        }
        AddOptionalButton("RefreshOptionalContainer", RefreshOptionalContainer, order);
    }
}
