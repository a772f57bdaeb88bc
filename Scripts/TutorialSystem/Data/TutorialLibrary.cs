using Engine;

namespace Game;

/// <summary>
/// The game's tutorials, read once from the JSON files under "Data/Tutorials" in file-name order (the order in
/// which they are offered). A faulty file is logged with its field and left out; the others are used.
/// </summary>
public static class TutorialLibrary
{
    public const string Folder = "Data/Tutorials";
    private const int MaxFiles = 64;

    private static List<Tutorial>? _tutorials;

    static TutorialLibrary() => Domain.RegisterReset(static () => _tutorials = null);

    /// <summary>The authored tutorials, shared by everyone who asks.</summary>
    public static IReadOnlyList<Tutorial> Tutorials => _tutorials ??= LoadFolder(Path.Combine(Resources.ResourcesFolder, Folder));

    /// <summary>Uses these tutorials instead of the authored ones (tests and tools).</summary>
    public static void Use(IEnumerable<Tutorial> tutorials) => _tutorials = [.. tutorials];

    public static List<Tutorial> LoadFolder(string folder)
    {
        var tutorials = new List<Tutorial>();
        if (!Directory.Exists(folder))
        {
            Debug.LogError($"TutorialLibrary: no tutorial folder at '{folder}'; no tutorial is played.");
            return tutorials;
        }
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length > MaxFiles) Debug.LogError($"TutorialLibrary: '{folder}' holds {files.Length} tutorial files; only the first {MaxFiles} are read.");
        for (var i = 0; i < files.Length && i < MaxFiles; i++)
            if (Read(files[i]) is { } tutorial) tutorials.Add(tutorial);
        return tutorials;
    }

    /// <summary>The tutorial of one file, or null with a logged error naming the file and the field.</summary>
    public static Tutorial? Read(string file)
    {
        var name = Folder + "/" + Path.GetFileName(file);
        try
        {
            if (new FileInfo(file).Length > TutorialReader.MaxCharacters * 4L)
                throw new TutorialDataException($"{name}: is too large for a tutorial");
            return TutorialReader.Read(name, File.ReadAllText(file));
        }
        catch (TutorialDataException e)
        {
            Debug.LogError("TutorialLibrary: " + e.Message + "; this tutorial is left out.");
        }
        catch (IOException e)
        {
            Debug.LogError($"TutorialLibrary: {name}: could not be read ({e.Message}); this tutorial is left out.");
        }
        return null;
    }
}
