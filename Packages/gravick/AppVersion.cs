using System.Globalization;

namespace KorvessaGames.GravickModule;

/// <summary>
/// A version of two to four dot-separated whole numbers (major, minor, build, revision), compared part by part;
/// a missing part counts lower than any present one, so "1.2" is lower than "1.2.0".
/// </summary>
public readonly struct AppVersion : IComparable<AppVersion>
{
    private const int MaxParts = 4;

    private readonly int[] _parts;

    private AppVersion(int[] parts) => _parts = parts;

    /// <summary>False for any other text: a part that is empty, signed, not a whole number or too large, or fewer than two or more than four parts.</summary>
    public static bool TryParse(string? text, out AppVersion version)
    {
        version = default;
        if (string.IsNullOrEmpty(text)) return false;
        var pieces = text.Split('.');
        if (pieces.Length is < 2 or > MaxParts) return false;
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0 || !piece.All(char.IsAsciiDigit)) return false;
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out parts[i])) return false;
        }

        version = new AppVersion(parts);
        return true;
    }

    public int CompareTo(AppVersion other)
    {
        var mine = _parts ?? [];
        var theirs = other._parts ?? [];
        for (var i = 0; i < Math.Min(mine.Length, theirs.Length); i++)
            if (mine[i] != theirs[i]) return mine[i].CompareTo(theirs[i]);
        return mine.Length.CompareTo(theirs.Length);
    }

    public override string ToString() => string.Join('.', _parts ?? []);
}
