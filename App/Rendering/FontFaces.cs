namespace App.Rendering;

/// <summary>Where the system keeps the font faces the game names, regular and bold.</summary>
internal static class FontFaces
{
    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/droid",
        "/usr/share/fonts/google-droid-sans-fonts",
        "/Library/Fonts",
        @"C:\Windows\Fonts",
    };

    /// <summary>The regular face's file, or none when the system lacks it.</summary>
    public static string? Regular(string face) => Find(face + ".ttf");

    /// <summary>The bold face's file; the regular one for a face without bold.</summary>
    public static string? Bold(string face) => Find(face + "-Bold.ttf") ?? Regular(face);

    private static string? Find(string fileName)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
