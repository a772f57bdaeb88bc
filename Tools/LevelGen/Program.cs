using LevelGen;

// Writes the level scenes into Assets/Resources/Scenes (or the folder given): one layout per environment
// under Layouts/, and one small scene file per scene name giving its light and weather over that layout.
// The same seeds give the same files, so regenerating changes nothing unless a recipe changed.
var folder = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Resources", "Scenes");
var layoutFolder = Path.Combine(folder, "Layouts");
Directory.CreateDirectory(layoutFolder);

foreach (var layout in Environments.All())
{
    var file = Path.Combine(layoutFolder, layout.Name + ".json");
    File.WriteAllText(file, layout.ToJson());
    Console.WriteLine($"{file}: {layout.ObjectCount} objects");
}
foreach (var (scene, layout, mood) in Moods.Scenes)
    File.WriteAllText(Path.Combine(folder, scene + ".json"), Moods.SceneJson(layout, mood));
Console.WriteLine($"{Moods.Scenes.Length} scenes");
return 0;
