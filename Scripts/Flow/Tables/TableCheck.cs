using System.Globalization;
using Engine;

namespace Game;

/// <summary>The bounds of one kind of table value, both ends included.</summary>
public readonly record struct ValueRange(double Min, double Max)
{
    public bool Holds(double value) => value >= Min && value <= Max;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}");
}

/// <summary>
/// The faults found in one table, each with the path of its field. A table with any fault is used not at all:
/// the caller keeps the one in use.
/// </summary>
public sealed class TableCheck(string table)
{
    /// <summary>A table with more faults than this is described by the first ones and a count.</summary>
    private const int LoggedFaults = 20;

    private readonly List<string> _faults = [];

    public string Table => table;

    public bool Passed => _faults.Count == 0;

    public IReadOnlyList<string> Faults => _faults;

    public void Fault(string path, string reason) => _faults.Add(path + " " + reason);

    public void InRange(string path, double value, ValueRange range)
    {
        if (!range.Holds(value)) Fault(path, string.Create(CultureInfo.InvariantCulture, $"is {value}, outside {range}"));
    }

    public void Bounded(string path, string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text)) Fault(path, "is empty");
        else if (text.Length > maxLength) Fault(path, string.Create(CultureInfo.InvariantCulture, $"is {text.Length} characters long, more than {maxLength}"));
    }

    /// <summary>Logs every fault (the first <see cref="LoggedFaults"/> of many) and what is kept instead; true when there were none.</summary>
    public bool Report(string kept)
    {
        if (Passed) return true;
        var shown = Math.Min(_faults.Count, LoggedFaults);
        for (var i = 0; i < shown; i++) Debug.LogError($"TableCheck: {table}: {_faults[i]}.");
        if (_faults.Count > shown) Debug.LogError($"TableCheck: {table}: {_faults.Count - shown} more faults.");
        Debug.LogError($"TableCheck: {table} is not used ({_faults.Count} faults); {kept}.");
        return false;
    }

    /// <summary>A name cut for a log line, so a forged one of any length stays readable.</summary>
    public static string Shown(string? name) => name is null ? "" : name.Length <= 64 ? name : name[..64] + "…";
}
