using ContentGen;

// Writes the level templates and the level order into the resources folder (the checkout's, or the one given).
var resources = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Resources");
var written = 0;
foreach (var (path, text) in ContentFiles.Write(resources))
{
    var file = Path.Combine(resources, path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, text);
    written++;
}
Console.WriteLine($"{written} files: {Situations.All.Length} templates and the level order of {LevelOrders.Cities} cities");
return 0;
