using KorvessaGames.Orlisk;

namespace KorvessaGames.DataUsageConsent;

public sealed class DataUsageConsentDebugger : ModuleDebugger<DataUsageConsentDebugger, DataUsageConsentManager, DataUsageConsentConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
