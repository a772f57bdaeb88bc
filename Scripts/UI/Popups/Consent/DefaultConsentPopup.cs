/*
 * Connects the three buttons in Initialize and disconnects them in OnDestroy; a button left null
 * is skipped in both. Confirming is the only path here that records consent and dismisses the
 * popup, as the two link buttons just display their documents.
 */
using Engine.UI;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.PrivacyPolicyPopup;

namespace Game.UI;

/// <summary>The plain consent popup shown before start-up goes on: the policy and terms links and one confirm button.</summary>
public sealed class DefaultConsentPopup : ConsentPromptViewBase
{
    public Button? okButton;
    public Button? privacyButton;
    public Button? termsButton;

    public override void Initialize()
    {
        okButton?.onClick.AddListener(OnOkClick);
        privacyButton?.onClick.AddListener(PrivacyPolicy.DisplayPrivacyPolicy);
        termsButton?.onClick.AddListener(PrivacyPolicy.DisplayTermsAndConditions);
    }

    private void OnOkClick()
    {
        // The answer is recorded before the popup is dismissed, so whatever follows the dismissal
        // finds it set.
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        Dismiss();
    }

    protected override void OnDestroy()
    {
        // Removal works because a delegate made from the same method and target compares equal; a
        // lambda here would not match.
        okButton?.onClick.RemoveListener(OnOkClick);
        privacyButton?.onClick.RemoveListener(PrivacyPolicy.DisplayPrivacyPolicy);
        termsButton?.onClick.RemoveListener(PrivacyPolicy.DisplayTermsAndConditions);
    }
}
