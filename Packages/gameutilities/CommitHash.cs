using System.Diagnostics.CodeAnalysis;
using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>The build's commit text, kept by the build in the optional text resource "commit_hash".</summary>
public static class CommitHash
{
    public const string ResourcePath = "commit_hash";

    public static bool TryRead([NotNullWhen(true)] out string? commit)
    {
        // Most builds carry no such resource: look first, since loading a missing one logs an error.
        commit = File.Exists(Path.Combine(Resources.ResourcesFolder, ResourcePath + ".txt"))
            ? Resources.Load<TextAsset>(ResourcePath)?.text.Trim()
            : null;
        return commit is not null;
    }
}
