/*
 * Connects a debug page to DataUsageConsentManager and its settings, adding no optional rows.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.DataUsageConsentModule;

public sealed class DataUsageConsentManagerDebugger : ModuleDebugger<DataUsageConsentManagerDebugger, DataUsageConsentManager, DataUsageConsentManagerConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
