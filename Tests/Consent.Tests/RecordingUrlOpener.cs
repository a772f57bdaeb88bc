/*
 * Keeps the addresses it is asked to open, in call order and with repeats, so a test can check
 * them without a browser.
 */
using KorvessaGames.PrivacyPolicyPopup;

namespace Consent.Tests;

internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
