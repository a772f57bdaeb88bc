/*
 * Checks how RawDataStore.Import turns tab-separated sheets into texts by key and language code,
 * and what it logs on the way. Store writes the sheets into the assets folder, registers the
 * config that holds the locale names, and joins the file names with commas into importPaths.
 */
using Engine;
using KorvessaGames.Localization;

namespace Localization.Tests;

public class SheetImportTests : LocalizationWorld
{
    private RawDataStore Store(params (string name, string text)[] sheets)
    {
        Directory.CreateDirectory(AssetsFolder);
        Application.dataPath = AssetsFolder;
        var config = Config;
        Resources.Register(LanguageConfig.ResourcePath, () => config);
        foreach (var (name, text) in sheets) File.WriteAllText(Path.Combine(AssetsFolder, name), text);
        return new RawDataStore { importPaths = string.Join(",", sheets.Select(static s => s.name)) };
    }

    [Fact]
    public void SheetsFillTheStoreByTitleAndLogTheirFaultsLineByLine()
    {
        // The second sheet's first row names no known language, so it is logged and the next row
        // supplies the titles. PLAY is already there from the first sheet and keeps that entry.
        var store = Store(
            ("first.tsv", "Key\tEnglish\tFrench\tKlingon\tEnglish\tArabic\nPLAY\tPLAY\tJOUER\tx\tdouble\tالعب\nSHOP\tSHOP\tBOUTIQUE\n"),
            ("second.tsv", "Nothing\tKlingon\nKey\tFrench\nPLAY\tJOUER ENCORE\nEXIT\tSORTIR\n"));
        // Import replaces the data and does not add to it, so this key must be gone afterwards.
        store.Data["OLD"] = new Dictionary<string, string> { ["en"] = "gone" };

        store.Import();

        // Arabic is not an active locale here; titles match every locale all the same.
        Assert.Equal(new Dictionary<string, string> { ["en"] = "PLAY", ["fr"] = "JOUER", ["ar"] = "العب" }, store.Data["PLAY"]);
        Assert.Equal(new Dictionary<string, string> { ["en"] = "SHOP", ["fr"] = "BOUTIQUE" }, store.Data["SHOP"]);
        Assert.Equal(new Dictionary<string, string> { ["fr"] = "SORTIR" }, store.Data["EXIT"]);
        Assert.Equal(["EXIT", "PLAY", "SHOP"], store.Data.Keys.Order());
        Assert.Equal(
            ["Klingon title is not a valid language.", "English title not unique.", "Klingon title is not a valid language.", "PLAY key not unique."],
            Errors.Where(static line => !line.StartsWith("Resources:", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutPathsTheStoreKeepsItsTexts()
    {
        var store = Store();
        // Splitting this at the comma gives two blank names, which count as no path at all.
        store.importPaths = " , ";
        store.Data["PLAY"] = new Dictionary<string, string> { ["en"] = "PLAY" };

        store.Import();

        Assert.Equal(["PLAY"], store.Data.Keys);
    }
}
