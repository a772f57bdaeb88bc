using ContentGen;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

// Writes the level templates (NewLevels/{Mode}/Level.{id}.json) and the level order of LevelConfig from the
// situations, the scene layouts and the weapon table. The same inputs give the same files.
var resources = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Resources");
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
    var folder = Path.Combine(resources, "NewLevels", situation.Mode);
    Directory.CreateDirectory(folder);
    File.WriteAllText(Path.Combine(folder, $"Level.{situation.Id}.json"), TemplateWriter.Write(situation, place.Item1, place.Item2, situation.Mode == "StoryMode" && withIntro.Contains(situation.Id)).ToString(Formatting.Indented) + "\n");
}
var configPath = Path.Combine(resources, "Config", "LevelConfig.json");
var order = LevelOrders.Write(resources, Count("StoryMode"), Count("SpecialOps"), Count("MilitaryOps"));
File.WriteAllText(configPath, "{\n  \"cityOrders\": [1, 2, 3, 4, 5, 6, 7, 8],\n  \"cityLevelOrders\": [\n    " + order + "\n  ]\n}\n");
Console.WriteLine($"{Situations.All.Length} templates, level order of {LevelOrders.Cities} cities");
return 0;
