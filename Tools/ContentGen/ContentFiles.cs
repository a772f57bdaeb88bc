using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ContentGen;

/// <summary>
/// The level templates (NewLevels/{Mode}/Level.{id}.json) and the level order of LevelConfig, from the situations,
/// the scene layouts and the weapon table under a resources folder. The same inputs give the same files.
/// </summary>
internal static class ContentFiles
{
    /// <summary>Each file's path under the resources folder and its text.</summary>
    public static IEnumerable<(string Path, string Text)> Write(string resources)
    {
        int Count(string mode) => Situations.All.Count(s => s.Mode == mode) + 1;
        // The first story level of every city opens with the intro flight.
        var withIntro = Enumerable.Range(1, LevelOrders.Cities).Select(city => LevelOrders.StoryTemplate(city, 0, Count("StoryMode"))).ToHashSet();
        var grounds = new Dictionary<string, (Ground, Spots)>();
        foreach (var situation in Situations.All)
        {
            var layout = (string)JObject.Parse(File.ReadAllText(Path.Combine(resources, "Scenes", situation.Scene + ".json")))["layout"]!;
            if (!grounds.TryGetValue(layout, out var place))
            {
                var ground = Ground.Read(Path.Combine(resources, "Scenes", "Layouts"), layout);
                grounds[layout] = place = (ground, Spots.Find(ground));
            }
            var template = TemplateWriter.Write(situation, place.Item1, place.Item2, situation.Mode == "StoryMode" && withIntro.Contains(situation.Id));
            yield return (Path.Combine("NewLevels", situation.Mode, $"Level.{situation.Id}.json"), template.ToString(Formatting.Indented) + "\n");
        }
        var order = LevelOrders.Write(resources, Count("StoryMode"), Count("SpecialOps"), Count("MilitaryOps"));
        yield return (Path.Combine("Config", "LevelConfig.json"),
            "{\n  \"cityOrders\": [1, 2, 3, 4, 5, 6, 7, 8],\n  \"cityLevelOrders\": [\n    " + order + "\n  ]\n}\n");
    }
}
