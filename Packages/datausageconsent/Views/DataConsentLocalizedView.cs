/*
 * Reads the popup's texts from the data store whenever the language changes and writes them to up
 * to three text components. OnLanguageChange fetches the raw texts into fields, then
 * ComposeParagraph puts links, names and the age limit into them. UseNativeTexts picks between two
 * layouts: a single native paragraph with an OK button, or the consent paragraph joined to the
 * check text with a confirm-and-play button. Components left unset are skipped.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.Localization;

namespace KorvessaGames.DataUsageConsent;

/// <summary>
/// Fills the default consent popup's title, paragraph and button in the player's language from its own text store,
/// with the policy and terms captions turned into green links.
/// </summary>
public sealed class DataConsentLocalizedView : LocalizedViewBase
{
    /// <summary>A rich-text link with id {0} and caption {1}.</summary>
    public const string highlightFormat = "<link=\"{0}\"><color=#00C000><b>{1}</b></color></link>";

    public BaseDataStore? dataStore;
    public Text? ThanksForDownloadingText;
    public Text? DataConsentCheckText;
    public Text? ConfirmAndPlayText;

    private string dataConsentCheckMainText = "";
    private string dataConsentParagraph = "";
    /// <summary>
    /// Holds the raw native template after OnLanguageChange and the finished text after
    /// ComposeParagraph, so it must be read anew before each composing.
    /// </summary>
    private string dataConsentParagraphNew = "";
    private string dataConsentCheckPpPart = "Privacy Policy";
    private string dataConsentCheckTosPart = "Terms of Service";

    /// <summary>The text keys; each equals its name.</summary>
    public static class Keys
    {
        public const string ThanksForDownloading = "ThanksForDownloading";
        public const string NativeConsentParagraph = "NativeConsentParagraph";
        public const string DataConsentParagraph = "DataConsentParagraph";
        public const string DataConsentCheck = "DataConsentCheck";
        public const string DataConsentCheckPP = "DataConsentCheckPP";
        public const string DataConsentCheckToS = "DataConsentCheckToS";
        public const string ConfirmAndPlay = "ConfirmAndPlay";
        public const string OK = "OK";
    }

    /// <summary>
    /// Without a configuration the native texts are used.
    /// </summary>
    private static bool UseNativeTexts => DataUsageConsentManager.Config?.UseNativeTexts ?? true;

    protected override void Initialize()
    {
        var helper = new BasicLocalizeHelper(dataStore);
        localizer = helper;
        helper.InitializeDefault();
    }

    protected override void OnLanguageChange()
    {
        // Until Initialize has set the localizer there is no store to read from.
        if (localizer is null) return;
        if (ThanksForDownloadingText is not null) ThanksForDownloadingText.text = localizer.Get(Keys.ThanksForDownloading, "");
        if (ConfirmAndPlayText is not null) ConfirmAndPlayText.text = localizer.Get(UseNativeTexts ? Keys.OK : Keys.ConfirmAndPlay, "");
        dataConsentCheckMainText = localizer.Get(Keys.DataConsentCheck, "");
        dataConsentCheckPpPart = localizer.Get(Keys.DataConsentCheckPP, "");
        dataConsentCheckTosPart = localizer.Get(Keys.DataConsentCheckToS, "");
        dataConsentParagraph = localizer.Get(Keys.DataConsentParagraph, "");
        dataConsentParagraphNew = localizer.Get(Keys.NativeConsentParagraph, "");
        ComposeParagraph();
    }

    protected override void OnFontChange(SerializedFontData fontData)
    {
        // A font lacking its asset or its material name is refused as a whole, and the texts keep
        // the font they have.
        if (fontData?.FontAsset is null || string.IsNullOrEmpty(fontData.FontMaterial))
        {
            Debug.LogError("FontAsset or Material is null (" + name + ")");
            return;
        }

        foreach (var text in new[] { ThanksForDownloadingText, DataConsentCheckText, ConfirmAndPlayText })
            if (text is not null) text.font = fontData.FontAsset;
    }

    private void ComposeParagraph()
    {
        // A store without one of these texts leaves the popup as it was rather than showing half a paragraph.
        if (dataConsentCheckMainText.Length == 0 || dataConsentCheckPpPart.Length == 0 || dataConsentCheckTosPart.Length == 0
            || dataConsentParagraph.Length == 0) return;

        var culture = CultureInfo.CurrentCulture;
        // The link ids are the constants DetailedConsentView compares with when the paragraph is
        // clicked; a different id here would make the link do nothing.
        var privacy = string.Format(culture, highlightFormat, DetailedConsentView.PrivacyLink, dataConsentCheckPpPart);
        var terms = string.Format(culture, highlightFormat, DetailedConsentView.TermsLink, dataConsentCheckTosPart);
        try
        {
            // The native template takes {0} product name, {1} privacy link and {2} terms link.
            dataConsentParagraphNew = string.Format(culture, dataConsentParagraphNew, Application.productName, privacy, terms);
            if (UseNativeTexts)
            {
                if (DataConsentCheckText is not null) DataConsentCheckText.text = dataConsentParagraphNew;
                if (ConfirmAndPlayText is not null) ConfirmAndPlayText.text = localizer!.Get(Keys.OK, "");
                return;
            }

            // The two texts are joined before formatting and so share one numbering: {0} privacy
            // link, {1} terms link, {2} company name, {3} age limit, which is 16 without a
            // configuration. This order differs from the native template's, so placeholders cannot
            // be copied between them.
            var paragraph = string.Format(culture, dataConsentParagraph + "\n\n" + dataConsentCheckMainText, privacy, terms, Application.companyName,
                DataUsageConsentManager.Config?.AgeRestriction ?? 16);
            if (DataConsentCheckText is not null) DataConsentCheckText.text = paragraph;
            if (ConfirmAndPlayText is not null) ConfirmAndPlayText.text = localizer!.Get(Keys.ConfirmAndPlay, "");
        }
        catch (FormatException e)
        {
            // Reached by a malformed template, for example one asking for {4} when four values are
            // given. Text is assigned only after formatting succeeds, so the popup keeps its
            // former paragraph.
            DataUsageConsentManager.Log.Fatal("Format error in: " + dataConsentCheckMainText, e);
        }
    }
}
