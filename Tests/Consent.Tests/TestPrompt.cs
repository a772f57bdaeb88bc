/*
 * Publishes itself as Open when initialized, so a test can find the popup and confirm it.
 */
using KorvessaGames.DataUsageConsent;

namespace Consent.Tests;

/// <summary>A default popup the test answers.</summary>
internal sealed class TestPrompt : ConsentPromptViewBase
{
    public static TestPrompt? Open { get; private set; }

    public static void Forget() => Open = null;

    public override void Initialize() => Open = this;

    public void Confirm()
    {
        // Cleared first, so a prompt opened during the calls below stays in Open.
        Open = null;
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        NotifyPromptDismissed();
    }
}
