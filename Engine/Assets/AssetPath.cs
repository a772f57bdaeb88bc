namespace Engine;

/// <summary>
/// Paths that configurations and content name (sounds, mixers, trees, scenes, templates, images) resolve inside
/// their assets folder only: an absolute path or a ".." step is refused with a logged error.
/// </summary>
public static class AssetPath
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="folder"/>; null, logged under <paramref name="reader"/>, when it would lie outside it.</summary>
    public static string? Inside(string folder, string relative, string reader)
    {
        if (!IsRelativeAndDown(relative))
        {
            Debug.LogError($"{reader}: the asset path '{Shown(relative)}' is absolute or steps out with '..'; it is refused.");
            return null;
        }
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        if (full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
        Debug.LogError($"{reader}: the asset path '{Shown(relative)}' lies outside '{root}'; it is refused.");
        return null;
    }

    private static bool IsRelativeAndDown(string relative)
    {
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Contains(':')) return false;
        foreach (var step in relative.Split('/', '\\'))
            if (step == "..") return false;
        return true;
    }

    private static string Shown(string path) => path.Length <= 120 ? path : path[..120] + "…";
}
