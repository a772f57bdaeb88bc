using ContentGen;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

// Writes the level templates (NewLevels/{Mode}/Level.{id}.json) and the level order of LevelConfig from the
// situations, the scene layouts and the weapon table. The same inputs give the same files.
var resources = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Resources");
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
    File.WriteAllText(Path.Combine(folder, $"Level.{situation.Id}.json"), TemplateWriter.Write(situation, place.Item1, place.Item2).ToString(Formatting.Indented) + "\n");
}
int Count(string mode) => Situations.All.Count(s => s.Mode == mode) + 1;
var configPath = Path.Combine(resources, "Config", "LevelConfig.json");
var order = LevelOrders.Write(resources, Count("StoryMode"), Count("SpecialOps"), Count("MilitaryOps"));
File.WriteAllText(configPath, "{\n  \"cityOrders\": [1, 2, 3, 4, 5, 6, 7, 8],\n  \"cityLevelOrders\": [\n    " + order + "\n  ]\n}\n");
Console.WriteLine($"{Situations.All.Length} templates, level order of {LevelOrders.Cities} cities");
return 0;
