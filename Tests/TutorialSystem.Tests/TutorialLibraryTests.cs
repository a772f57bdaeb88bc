/*
 * Checks how tutorial JSON becomes Tutorial objects, using real files written to a temporary
 * folder. One well-formed sample is the base of the broken cases: a fragment of it is swapped by
 * string replacement before the text is saved and read. A failed read is observed twice, as a null
 * result or a missing list entry and as a line in the engine's error log. The last test leaves the
 * temporary folder and loads the tutorials found in the resources folder instead.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

public sealed class TutorialLibraryTests : TutorialWorld
{
    /// <summary>
    /// The fragments searched for by the tests below must appear here letter for letter, spacing
    /// included: string.Replace returns the text unchanged when nothing matches, so a broken case
    /// would quietly become a good one. The second step has neither stepID nor completions, which
    /// shows that both may be left out.
    /// </summary>
    private const string Good = """
        {
          "tutorialName": "sample",
          "tutorialType": "PassTutorial",
          "conditions": [ { "kind": "IsPlayerPlayedLevels", "city": 1, "level": 3, "levelCompressionType": "Greater", "mode": "SpecialOps" } ],
          "completionConditions": [ { "kind": "IsPassDiscovered", "reverse": true } ],
          "tutorialSteps": [
            { "kind": "HighlightPassTutorial", "stepID": 7, "completions": [ { "kind": "SecondCityUnlocked" }, { "kind": "SwitchToLevelMode", "levelType": "MilitaryOps" } ] },
            { "kind": "HighlightHomeTutorial" }
          ]
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and
    /// LoadFolder sees only what that test wrote.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorials").FullName;

    private string Write(string name, string text)
    {
        var file = Path.Combine(_folder, name);
        File.WriteAllText(file, text);
        return file;
    }

    [Fact]
    public void A_file_gives_its_tutorial_with_every_field_and_list_in_authored_order()
    {
        var tutorial = TutorialLibrary.Read(Write("a.json", Good))!;

        Assert.Equal(TutorialType.PassTutorial, tutorial.Type);
        // Assert.Single returns the only element and Assert.IsType returns it cast, so this checks
        // the count and the concrete kind before the fields are compared.
        var played = Assert.IsType<IsPlayerPlayedLevels>(Assert.Single(tutorial.conditions));
        Assert.Equal((1, 3UL, CompressionType.Greater, LevelType.SpecialOps), (played.city, played.level, played.levelCompressionType, played.mode));
        Assert.True(Assert.IsType<IsPassDiscovered>(Assert.Single(tutorial.completionConditions)).reverse);
        Assert.Collection(tutorial.tutorialSteps, s => Assert.IsType<HighlightPassTutorial>(s), s => Assert.IsType<HighlightHomeTutorial>(s));
        Assert.Equal(7, tutorial.tutorialSteps[0].ID);
        Assert.Collection(tutorial.tutorialSteps[0].completions!, c => Assert.IsType<SecondCityUnlocked>(c),
            c => Assert.Equal(LevelType.MilitaryOps, Assert.IsType<SwitchToLevelMode>(c).levelType));
        // An absent completions list stays null; it does not become an empty list.
        Assert.Null(tutorial.tutorialSteps[1].completions);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and the fault expected in the log. The
    /// field path carries list indexes from zero, as in tutorialSteps[0].completions[0].kind.
    /// IsPassDiscovered is a valid condition but is refused as a completion, so each list has its
    /// own set of kinds. The "1" row matters because .NET enum parsing accepts numeric strings,
    /// while the loader must accept names only. The last row drops a comma, so no field can be
    /// named.
    /// </summary>
    [Theory]
    [InlineData("\"HighlightPassTutorial\"", "\"NoSuchStep\"", "field 'tutorialSteps[0].kind' names 'NoSuchStep', which is not a step kind")]
    [InlineData("\"kind\": \"SecondCityUnlocked\"", "\"kind\": \"IsPassDiscovered\"", "field 'tutorialSteps[0].completions[0].kind' names 'IsPassDiscovered', which is not a completion kind")]
    [InlineData("\"city\": 1, ", "", "field 'conditions[0].city' is missing")]
    [InlineData("\"level\": 3", "\"level\": -3", "field 'conditions[0].level' must be a whole number from 0")]
    [InlineData("\"reverse\": true", "\"reverse\": \"yes\"", "field 'completionConditions[0].reverse' must be true or false")]
    [InlineData("\"Greater\"", "\"Bigger\"", "field 'conditions[0].levelCompressionType' names 'Bigger', which is not a CompressionType")]
    [InlineData("\"Greater\"", "\"1\"", "field 'conditions[0].levelCompressionType' names '1', which is not a CompressionType")]
    [InlineData("\"PassTutorial\"", "\"NoTutorial\"", "field 'tutorialType' names 'NoTutorial', which is not a TutorialType")]
    [InlineData("\"stepID\": 7,", "\"stepID\": 7, \"colour\": 1,", "field 'tutorialSteps[0].colour' is not a field of its object")]
    [InlineData("\"completionConditions\"", "\"completionConditionz\"", "field 'completionConditionz' is not a field of its object")]
    [InlineData("[ { \"kind\": \"IsPassDiscovered\", \"reverse\": true } ]", "{ }", "field 'completionConditions' must be a list")]
    [InlineData("\"tutorialType\": \"PassTutorial\",", "", "field 'tutorialType' is missing")]
    [InlineData("\"sample\",", "\"sample\"", "not valid JSON")]
    public void A_broken_file_is_left_out_with_an_error_naming_the_file_and_the_field(string find, string replace, string fault)
    {
        Assert.Null(TutorialLibrary.Read(Write("broken.json", Good.Replace(find, replace))));

        var error = Assert.Single(LinesOf(LogType.Error));
        // The logged path is made from the file's name under Data/Tutorials, even though the file
        // read here lies in the temporary folder.
        Assert.StartsWith("TutorialLibrary: Data/Tutorials/broken.json: ", error);
        Assert.Contains(fault, error);
        Assert.EndsWith("this tutorial is left out.", error);
    }

    [Fact]
    public void A_folder_gives_its_good_tutorials_in_file_name_order_and_leaves_out_the_broken_one()
    {
        // Written before 10_a.json and given another type, so the result shows name order and not
        // creation order.
        Write("20_b.json", Good.Replace("\"PassTutorial\"", "\"FifthTutorialStage2\""));
        Write("10_a.json", Good);
        Write("15_broken.json", Good.Replace("HighlightHomeTutorial", "Nothing"));
        // Reading this file would log a second error, and the Assert.Single below would fail.
        Write("notes.txt", "not a tutorial");

        var tutorials = TutorialLibrary.LoadFolder(_folder);

        Assert.Equal([TutorialType.PassTutorial, TutorialType.FifthTutorialStage2], tutorials.Select(t => t.Type));
        Assert.Contains("15_broken.json", Assert.Single(LinesOf(LogType.Error)));
    }

    [Fact]
    public void Every_shipped_tutorial_loads_without_a_fault_and_no_type_is_authored_twice()
    {
        var tutorials = TutorialLibrary.Tutorials;

        Assert.Empty(LinesOf(LogType.Error));
        // Comparing with the number of files on disk catches a tutorial that is dropped without an
        // error.
        Assert.Equal(Directory.GetFiles(Path.Combine(Resources.ResourcesFolder, TutorialLibrary.Folder), "*.json").Length, tutorials.Count);
        Assert.Equal(tutorials.Count, tutorials.Select(t => t.Type).Distinct().Count());
        // A second read must return the same list instance, so the files are not parsed again.
        Assert.Same(tutorials, TutorialLibrary.Tutorials);
    }
}
