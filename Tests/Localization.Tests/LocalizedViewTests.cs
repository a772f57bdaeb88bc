/*
 * Checks that the texts bound in a LocalizedView follow the active language, together with their
 * fonts and the subscribers added by Set, and that a BasicLocalizeHelper finds its texts in a data
 * store. The constructor packages four languages. The view tests start the library, build a screen
 * with NewView, switch with ChangeLanguageByCode and read the Text components.
 */
using Engine;
using Engine.UI;
using KorvessaGames.Localization;

namespace Localization.Tests;

public class LocalizedViewTests : LocalizationWorld
{
    public LocalizedViewTests()
    {
        Package("en", "PLAY = PLAY\nSHOP = SHOP\nLEVEL {0} = LEVEL {0}");
        Package("fr", "PLAY = JOUER\nSHOP = BOUTIQUE\nLEVEL {0} = NIVEAU {0}");
        Package("zh", "PLAY = 开始\nSHOP = 商店");
        Package("zh-TW", "PLAY = 開始\nSHOP = 商店");
    }

    private static (LocalizedView view, Text play, Text shop) NewView(bool active = true)
    {
        // Bound before its first enabling, as a template's view is.
        var root = new GameObject("Screen", typeof(RectTransform));
        root.SetActive(false);
        var play = new GameObject("Play", typeof(RectTransform)).AddComponent<Text>();
        var shop = new GameObject("Shop", typeof(RectTransform)).AddComponent<Text>();
        play.transform.SetParent(root.transform, false);
        shop.transform.SetParent(root.transform, false);
        var view = root.AddComponent<LocalizedView>();
        view.LocalizedTexts["PLAY"] = play;
        view.LocalizedTexts["SHOP"] = shop;
        root.SetActive(active);
        return (view, play, shop);
    }

    [Fact]
    public void TextsFollowTheLanguageAndAKeyMissingInItShowsEnglish()
    {
        DeviceLanguage = "fr";
        StartLibrary();
        var (_, play, shop) = NewView();
        Assert.Equal(("JOUER", "BOUTIQUE"), (play.text, shop.text));

        Elsmarra.Instance.ChangeLanguageByCode("zh");
        Assert.Equal(("开始", "商店"), (play.text, shop.text));

        Package("zh", "PLAY = 开始");
        Relaunch();
        var (_, _, shopAgain) = NewView();
        // The device still reports fr, which would give "BOUTIQUE", so this also shows that the zh
        // chosen before the relaunch is still active.
        Assert.Equal("SHOP", shopAgain.text);
    }

    [Fact]
    public void ADisabledViewCatchesUpWhenEnabledAndTemplateCopiesBindTheirOwnTexts()
    {
        StartLibrary();
        var (template, _, _) = NewView(active: false);
        Elsmarra.Instance.ChangeLanguageByCode("fr");

        // The copy comes from an inactive template after the switch to fr, so it has missed the
        // change and has to read the language when it is enabled.
        var copy = EngineObject.Instantiate(template.gameObject);
        copy.SetActive(true);

        var texts = copy.GetComponentsInChildren<Text>();
        Assert.Equal(["JOUER", "BOUTIQUE"], texts.Select(t => t.text));
        // Had the copy kept the template's references, the French texts would have landed in these
        // components.
        Assert.All(template.gameObject.GetComponentsInChildren<Text>(includeInactive: true), t => Assert.Equal("", t.text));
    }

    [Fact]
    public void TheSpecialFontIsAppliedOnceAndTheDefaultFontReturnsWithoutOne()
    {
        StartLibrary();
        var (_, play, shop) = NewView();
        Assert.Null(play.font);

        Elsmarra.Instance.ChangeLanguageByCode("zh");
        Assert.Equal(("Cjk", "Cjk"), (play.font?.name, shop.font?.name));

        // Clearing the font by hand makes the next switch visible. Going from zh to fr leaves a
        // special font behind and must set the default one; going from fr to en involves no
        // special font and must leave the null alone.
        play.font = null;
        Elsmarra.Instance.ChangeLanguageByCode("fr");
        Assert.Equal("Latin", play.font?.name);
        play.font = null;
        Elsmarra.Instance.ChangeLanguageByCode("en");
        Assert.Null(play.font);
    }

    [Fact]
    public void AKeySetTwiceKeepsItsFirstObservableAndSubscribersFollowChanges()
    {
        StartLibrary();
        var (view, _, _) = NewView();
        var seen = new List<string>();

        view.Set("LEVEL {0}", (_, format) => seen.Add(string.Format(format, 3)));
        view.Set("LEVEL {0}", (_, _) => seen.Add("second"));
        Elsmarra.Instance.ChangeLanguageByCode("fr");
        view.Remove("LEVEL {0}");
        Elsmarra.Instance.ChangeLanguageByCode("en");

        // "LEVEL 3" arrives before any change of language and "NIVEAU 3" with the switch to fr.
        // The return to en adds nothing because the key was removed, and "second" is missing
        // because the second Set was turned down.
        Assert.Equal(["LEVEL 3", "NIVEAU 3"], seen);
        Assert.Contains(LinesOf(LogType.Warning), l => l.StartsWith("LEVEL {0} already exists.", StringComparison.Ordinal));
    }

    [Fact]
    public void ADataStoreHelperFallsBackToTheDefaultLanguageAndFixesArabicPlaceholders()
    {
        // The usual test config leaves ar inactive, so it is replaced first. Package writes the
        // hash into the current Config, which is why en is packaged again after the swap.
        UseConfig(NewConfig("en", "fr", "ar"));
        Package("en", "PLAY = PLAY");
        StartLibrary();
        var store = new BaseDataStore();
        store.Data["TITLE"] = new() { ["en"] = "Thanks {0}", ["ar"] = "شكرا {\u0660}" };
        store.Data["ONLY"] = new() { ["en"] = "English only" };
        var helper = new BasicLocalizeHelper(store);

        Elsmarra.Instance.ChangeLanguageByCode("ar");

        Assert.Equal("شكرا 7", helper.GetFormatted("TITLE", 7, "?"));
        Assert.Equal("English only", helper.Get("ONLY", "?"));
        Assert.Equal("?", helper.Get("NONE", "?"));
    }
}
