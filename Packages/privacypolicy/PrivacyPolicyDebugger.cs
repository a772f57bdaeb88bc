using KorvessaGames.Orlisk;

namespace KorvessaGames.PrivacyPolicyModule;

public sealed class PrivacyPolicyDebugger : ModuleDebugger<PrivacyPolicyDebugger, PrivacyPolicy, PrivacyPolicyConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
