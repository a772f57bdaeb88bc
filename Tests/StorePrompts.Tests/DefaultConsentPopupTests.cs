/*
 * Builds the default consent popup from its template and checks the text it shows, its links and
 * what happens on confirmation. Open registers the configuration first, lets a test alter the
 * localized texts, and only then creates and initializes a copy. Taps go through the real input
 * path: the position of a word is taken from the text layout, converted to canvas and then to
 * screen coordinates, and fed in as a press and a release. Links that are followed end up in the
 * recorder of the base class.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Localization;
using KorvessaGames.PrivacyPolicyPopup;

namespace StorePrompts.Tests;

public class DefaultConsentPopupTests : PromptWorld
{
    /// <summary>
    /// The two addresses differ, so the recorded list shows which link was followed.
    /// </summary>
    private const string PrivacyUrl = "https://rereru.example/privacy";
    private const string TermsUrl = "https://rereru.example/terms";

    private GameObject Open(bool nativeTexts = true, Action<BaseDataStore>? change = null)
    {
        // Both configurations must be in place before the popup is initialized. The age of 16
        // returns in the long form's text.
        UseConfig(new DataUsageConsentConfig { UseNativeTexts = nativeTexts, AgeRestriction = 16 });
        UseConfig(new PrivacyPolicyConfig { privacyPolicyURL = new HtmlUrl { url = PrivacyUrl }, termsAndConditionsURL = new HtmlUrl { url = TermsUrl } });
        var template = DefaultConsentPopupTemplate.Build();
        // Edits the template's store before it is copied, so the popup already starts with the
        // altered texts.
        if (change is not null) change(template.GetComponent<DataConsentLocalizedView>()!.dataStore!);
        var popup = EngineObject.Instantiate(template);
        popup.GetComponent<DetailedConsentView>()!.Initialize();
        RunFrames(1);
        return popup;
    }

    private static DetailedConsentView View(GameObject popup) => popup.GetComponent<DetailedConsentView>()!;

    private static string Paragraph(GameObject popup) => View(popup).consentText!.text;

    private static string Button(GameObject popup) => View(popup).okButton!.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// Repeats the exact markup expected in the paragraph. The id decides which page a tap opens;
    /// the caption is only what is shown.
    /// </summary>
    private static string Link(string id, string caption) => "<link=\"" + id + "\"><color=#00C000><b>" + caption + "</b></color></link>";

    [Fact]
    public void NativeTextsNameTheGameAndLinkThePolicyAndTheTerms()
    {
        var popup = Open();

        Assert.Equal("Thanks for downloading " + Application.productName + "!", View(popup).thanksForDownloadingText!.text);
        Assert.Equal("We use data about how you play to improve " + Application.productName + " and to show ads. By tapping OK you agree to our "
            + Link("privacy", "Privacy Policy") + " and " + Link("terms", "Terms of Service") + ".", Paragraph(popup));
        Assert.Equal("OK", Button(popup));
    }

    [Fact]
    public void TheLongFormAddsTheCheckWithTheCompanyAndTheAgeLimit()
    {
        var popup = Open(nativeTexts: false);

        // The long form joins two texts with an empty line between them: the explanation, then the
        // check that names the company and the age.
        Assert.Equal("We and our partners use data about how you play and identifiers of your device to improve the game and to show ads. Read our "
            + Link("privacy", "Privacy Policy") + " and " + Link("terms", "Terms of Service") + " to learn more.\n\n"
            + "By tapping Confirm & Play you confirm you are at least 16 and agree that " + Application.companyName + " and its partners use your data this way.",
            Paragraph(popup));
        Assert.Equal("CONFIRM & PLAY", Button(popup));
    }

    [Fact]
    public void AMissingCaptionLeavesTheParagraphAndABadPlaceholderIsLoggedWhileThePopupStillWorks()
    {
        // One missing caption empties the whole paragraph, even though the paragraph's own text is
        // still there.
        var missing = Open(change: static store => store.Data.Remove(DataConsentLocalizedView.Keys.DataConsentCheckPP));
        Assert.Equal("", Paragraph(missing));

        // The text refers to a fifth argument. Formatting it fails and is logged, and the popup
        // must still take the answer.
        var broken = Open(change: static store => store.Data[DataConsentLocalizedView.Keys.NativeConsentParagraph]["en"] = "Read {4}.");
        Assert.Contains(LinesOf(LogType.Exception, LogType.Error), static line => line.Contains("Format error in: ", StringComparison.Ordinal));
        var dismissed = 0;
        View(broken).OnPromptDismissed = () => dismissed++;
        View(broken).okButton!.onClick.Invoke();
        // Gives the popup time to close; the callback must have come exactly once by then.
        RunFor(0.5f);
        Assert.Equal(1, dismissed);
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
    }

    [Fact]
    public void TappingALinkOpensItsPageAndTappingPlainTextOpensNothing()
    {
        var popup = Open();
        var text = View(popup).consentText!;

        Tap(popup, PointOf(text, static run => run.run.text == "Terms"));
        Tap(popup, PointOf(text, static run => run.run.text == "Privacy"));
        // Taken from "how you play", which is outside both links, so the list stays at two
        // entries.
        Tap(popup, PointOf(text, static run => run.run.text == "play"));

        Assert.Equal([TermsUrl, PrivacyUrl], Opened.Urls);
    }

    // The canvas point at the middle of the first placed run that matches.
    private static Vector2 PointOf(Text text, Func<PlacedRun, bool> match)
    {
        // Layout coordinates run down from the top of the text, canvas coordinates run up, so y is
        // subtracted from the upper edge. Both are scaled by the ratio of canvas size to local
        // size: with a height of 100 shown as 200 and the upper edge at 500, a centre at 25 lands
        // at 500 - 50 = 450.
        var rect = text.rectTransform.GetCanvasRect();
        var local = text.rectTransform.rect.size;
        var placed = TextLayouts.Layout(text, local).runs.First(match);
        var centre = placed.position + placed.size / 2f;
        return new Vector2(rect.x + centre.X * rect.width / local.X, rect.yMax - centre.Y * rect.height / local.Y);
    }

    private void Tap(GameObject popup, Vector2 canvasPoint)
    {
        // Pointer input is in screen pixels, so with a scale factor of 2 the canvas point (100,
        // 50) becomes (200, 100).
        var screen = canvasPoint * popup.GetComponent<Canvas>()!.scaleFactor;
        Input.FeedPointer(screen, true);
        // Press and release need a frame each, or the press would be overwritten before it was
        // seen.
        RunFrames(1);
        Input.FeedPointer(screen, false);
        RunFrames(1);
    }
}
