/*
 * Checks which links reach the system and how, without opening a browser: SystemUrlOpener gets a
 * list's Add as its process starter, and PrivacyPolicy gets an opener that records.
 */
using System.Diagnostics;
using Engine;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.Utilities;

namespace Consent.Tests;

public class PrivacyPolicyTests : ConsentWorld
{
    [Theory]
    [InlineData("https://rereru.example/privacy?lang=en")]
    [InlineData("http://rereru.example/terms")]
    public void WebLinksGoToTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        var started = new List<ProcessStartInfo>();
        new SystemUrlOpener(LogManager.GetLogger("test"), started.Add).Open(url);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The link is a single ArgumentList entry, so characters such as ? and = are neither split
        // nor read by a shell.
        Assert.Equal([url], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    /// <summary>
    /// Covers other schemes, relative paths, an empty link and text that a launched program could
    /// take for an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/privacy")]
    [InlineData("privacy.html")]
    [InlineData("ftp://rereru.example/x")]
    [InlineData("--help")]
    public void EverythingElseIsRefusedAndLogged(string url)
    {
        var started = new List<ProcessStartInfo>();
        new SystemUrlOpener(LogManager.GetLogger("test"), started.Add).Open(url);

        Assert.Empty(started);
        Assert.Contains(Errors, line => line.Contains("Refused to open \"" + url + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void DisplayOpensTheConfiguredLinksBeforeTheModuleStarted()
    {
        var opener = new RecordingUrlOpener();
        PrivacyPolicy.UrlOpener = opener;

        PrivacyPolicy.DisplayPrivacyPolicy();
        PrivacyPolicy.DisplayTermsAndConditions();

        // Initialize was never called, so the links must be readable from the config alone.
        Assert.Equal(KorvessaGames.Orlisk.InitializationResult.NotInitialized, PrivacyPolicy.Instance.State.Value);
        Assert.Equal([PrivacyPolicy.PrivacyPolicyURL, PrivacyPolicy.TermsAndConditionsURL], opener.Opened);
        Assert.All(opener.Opened, url => Assert.True(SystemUrlOpener.IsWebLink(url)));
    }

    [Fact]
    public void AnEmptyLinkStillGoesToTheOpener()
    {
        UseConfig(new PrivacyPolicyConfig());
        var opener = new RecordingUrlOpener();
        PrivacyPolicy.UrlOpener = opener;

        PrivacyPolicy.DisplayPrivacyPolicy();

        // Refusing a link is SystemUrlOpener's job; PrivacyPolicy hands on what the config holds.
        Assert.Equal([""], opener.Opened);
    }

    [Fact]
    public void StartReportsInitialized()
    {
        PrivacyPolicy.Instance.Initialize();

        Assert.True(PrivacyPolicy.Instance.Ready);
    }
}
