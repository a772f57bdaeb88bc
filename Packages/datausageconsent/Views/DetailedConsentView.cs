using Engine;
using Engine.UI;
using KorvessaGames.PrivacyPolicyPopup;

namespace KorvessaGames.DataUsageConsent;

/// <summary>
/// The game's own consent popup: a title thanking the player, a paragraph whose "privacy" and "terms" links open
/// the legal pages, and one confirm button that records the consent and plays the closing animation.
/// </summary>
public sealed class DetailedConsentView : ConsentPromptViewBase, IPointerClickHandler
{
    public const string PrivacyLink = "privacy";
    public const string TermsLink = "terms";

    public static readonly int CloseHash = Animator.StringToHash("close");

    public Animator? popupAnimator;
    public Text? thanksForDownloadingText;
    public Text? consentText;
    public Button? okButton;

    public override void Initialize()
    {
        if (thanksForDownloadingText is not null)
        {
            try
            {
                thanksForDownloadingText.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, thanksForDownloadingText.text, Application.productName);
            }
            catch (FormatException e)
            {
                DataUsageConsentManager.Log.Fatal("Format error in: " + thanksForDownloadingText.text, e);
            }
        }

        okButton?.onClick.AddListener(OnOkClick);
    }

    public void OnOkClick()
    {
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        if (popupAnimator is null) OnClose();
        else popupAnimator.SetBool(CloseHash, true);
    }

    /// <summary>The end of the closing animation.</summary>
    public void OnClose() => NotifyPromptDismissed();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (consentText is null) return;
        switch (TextLinks.FindIntersectingLink(consentText, eventData.position))
        {
            case PrivacyLink:
                OpenPrivacyPolicy();
                break;
            case TermsLink:
                OpenTermsAndConditions();
                break;
        }
    }

    public static void OpenPrivacyPolicy() => PrivacyPolicy.DisplayPrivacyPolicy();

    public static void OpenTermsAndConditions() => PrivacyPolicy.DisplayTermsAndConditions();

    protected override void OnDisable() => okButton?.onClick.RemoveListener(OnOkClick);
}
