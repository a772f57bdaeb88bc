namespace Tools;

/// <summary>The checkout the content tools write into, found by walking up from the tool's own folder.</summary>
internal static class RepositoryRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Orlisk.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run from inside the repository or give the output folder.");
    }
}
