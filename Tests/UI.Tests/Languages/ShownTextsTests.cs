/*
 * Collects the texts that tutorial and level JSON files hold and checks that each one is a key in
 * the packaged English language file. Both readers return plain lists, and the test fails with the
 * missing texts, one per line.
 */
using Engine;
using KorvessaGames.Localization;
using KorvessaGames.Utilities;
using Newtonsoft.Json.Linq;

namespace UI.Tests;

/// <summary>
/// The texts the game's content shows (the tutorials' dialogues, the levels' briefings) are in the English file, so the
/// language files' own check holds every shipped language to them.
/// </summary>
public sealed class ShownTextsTests
{
    /// <summary>
    /// The level fields whose values are looked up; a level that lacks one of them simply adds no
    /// text for it.
    /// </summary>
    private static readonly string[] BriefingFields = ["title", "definition", "target", "intel", "failTip"];

    private static string ResourcesFolder => Path.Combine(Application.dataPath, "Resources");

    public static TheoryData<string> Contents() => new("tutorial dialogues", "level briefings");

    [Theory]
    [MemberData(nameof(Contents))]
    public void Every_text_of_the_content_has_its_line_in_the_English_file(string content)
    {
        var english = LanguageFile.Parse(File.ReadAllText(LanguageFolder.PackagedFile("en")!), "en.txt", LogManager.GetLogger("Test"));
        var shown = content == "tutorial dialogues" ? DialogueTexts() : BriefingTexts();

        // Guards against a moved folder's emptied content or renamed fields, which would otherwise
        // pass with nothing checked.
        Assert.NotEmpty(shown);
        var missing = shown.Where(text => !english.ContainsKey(text)).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Searches at any depth, so nested steps are found. A property may hold one string or an array
    /// of them; nulls are dropped.
    /// </summary>
    private static List<string> DialogueTexts() =>
        Directory.GetFiles(Path.Combine(ResourcesFolder, "Data", "Tutorials"), "*.json")
            .SelectMany(file => JObject.Parse(File.ReadAllText(file)).Descendants().OfType<JProperty>())
            .Where(p => p.Name is "title" or "dialogues")
            .SelectMany(p => p.Value.Type == JTokenType.Array ? p.Value.Values<string>() : [p.Value.Value<string>()])
            .OfType<string>()
            .ToList();

    /// <summary>
    /// Reads only the first top-level property of each file, and skips the file if that value is
    /// not an object.
    /// </summary>
    private static List<string> BriefingTexts() =>
        Directory.GetFiles(Path.Combine(ResourcesFolder, "NewLevels"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => JObject.Parse(File.ReadAllText(file)).Properties().First().Value is JObject level
                ? BriefingFields.Select(field => level.Value<string>(field)).OfType<string>()
                : [])
            .ToList();
}
