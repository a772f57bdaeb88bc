/*
 * Adds two debug buttons that call the same static methods as the game, so a press opens the
 * configured link through the current UrlOpener.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.PrivacyPolicyPopup;

public sealed class PrivacyPolicyDebugger : ModuleDebugger<PrivacyPolicyDebugger, PrivacyPolicy, PrivacyPolicyConfig>
{
    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("DisplayPrivacyPolicy", PrivacyPolicy.DisplayPrivacyPolicy, 0);
        AddOptionalButton("DisplayTermsAndConditions", PrivacyPolicy.DisplayTermsAndConditions, 0);
    }
}
