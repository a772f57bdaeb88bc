using Platform.DebugPanel;

namespace Orlisk.Tests;

/// <summary>Reads the debug options panel the way its drawer sees it.</summary>
internal static class PanelReading
{
    public static OptionCategory? Category(string path) => Find(DebugOptionsPanel.BuildCategories(), path);

    public static string[] Names(string path) => Category(path)?.Options.Select(o => o.Name).ToArray() ?? Array.Empty<string>();

    public static T Option<T>(string path, string name) where T : DebugOption =>
        (T)Category(path)!.Options.Single(o => o.Name == name);

    private static OptionCategory? Find(IReadOnlyList<OptionCategory> categories, string path)
    {
        foreach (var category in categories)
        {
            if (category.Path == path) return category;
            if (Find(category.Children, path) is { } nested) return nested;
        }
        return null;
    }
}
