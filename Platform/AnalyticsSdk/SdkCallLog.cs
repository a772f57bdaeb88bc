using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Platform.AnalyticsSdk;

/// <summary>
/// Where an SDK stand-in records its calls: one JSON line per call in "analytics/{name}.jsonl" of the data
/// folder, rolled over to "{name}.1.jsonl" at 5 MB, readable by the user only. User ids are masked so the log
/// holds none in clear. A log that cannot be written (a read-only folder, a full disk) never fails the call: the
/// first failure is logged, and the calls are kept in memory only until a write succeeds again.
/// </summary>
public sealed class SdkCallLog(string name)
{
    public const long RollOverBytes = 5 * 1024 * 1024;
    public const int RecentCapacity = 50;

    /// <summary>Field names whose values are user or device ids.</summary>
    private static readonly HashSet<string> MaskedFields = new(StringComparer.OrdinalIgnoreCase) { "userId", "user_id", "adid" };

    private readonly Queue<(string Line, string Summary)> _recent = new();
    private readonly object _gate = new();
    private readonly WriteFailureNotice _writeFailure = new();

    public string Name => name;

    public string FilePath => Path.Combine(Application.persistentDataPath, "analytics", name + ".jsonl");

    /// <summary>The last calls' JSON lines, oldest first, for the debug page.</summary>
    public string[] Recent
    {
        get
        {
            lock (_gate)
            {
                var lines = new string[_recent.Count];
                var i = 0;
                foreach (var (line, _) in _recent) lines[i++] = line;
                return lines;
            }
        }
    }

    /// <summary>The call's name and its first field of the <paramref name="back"/>-th latest call (0 the latest), or "-".</summary>
    public string RecentSummary(int back)
    {
        lock (_gate)
        {
            var index = _recent.Count - 1 - back;
            if (index < 0) return "-";
            foreach (var (_, summary) in _recent)
                if (index-- == 0) return summary;
            return "-";
        }
    }

    /// <summary>Forgets the recent calls (the file stays).</summary>
    public void Clear()
    {
        lock (_gate) _recent.Clear();
    }

    /// <summary>Records one call with its fields in order.</summary>
    public void Append(string call, params (string Key, object? Value)[] fields)
    {
        var line = Serialize(call, fields);
        var summary = fields.Length > 0 && fields[0].Value is string first ? call + " " + first : call;
        lock (_gate)
        {
            _recent.Enqueue((line, summary));
            if (_recent.Count > RecentCapacity) _recent.Dequeue();
            var path = FilePath;
            try
            {
                Write(path, line);
                _writeFailure.Succeeded();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_writeFailure.IsFirst()) Debug.LogError($"{name} call log: '{path}' cannot be written ({e.Message}); calls are kept in memory only until it can be.");
            }
        }
    }

    private void Write(string path, string line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && new FileInfo(path).Length + line.Length >= RollOverBytes)
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, name + ".1.jsonl"), overwrite: true);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = AtomicFile.UserOnly;
        using var stream = new FileStream(path, options);
        var end = stream.Seek(0, SeekOrigin.End);
        try
        {
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (IOException)
        {
            // A disk that fills midway leaves part of the line; cut it, so every line stays whole.
            TryCut(stream, end);
            throw;
        }
    }

    private static void TryCut(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // Cutting needs no space; when even that fails there is nothing more to do.
        }
    }

    /// <summary>Keeps the last four characters of an id.</summary>
    public static string Mask(string? id) =>
        string.IsNullOrEmpty(id) ? "" : id.Length <= 4 ? new string('*', id.Length) : new string('*', id.Length - 4) + id[^4..];

    private static string Serialize(string call, (string Key, object? Value)[] fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("call", call);
            foreach (var (key, value) in fields) WriteField(writer, key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteField(Utf8JsonWriter writer, string key, object? value)
    {
        writer.WritePropertyName(key);
        WriteValue(writer, MaskedFields.Contains(key) && value is string id ? Mask(id) : value);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case float number: writer.WriteNumberValue(number); break;
            case double number: writer.WriteNumberValue(number); break;
            case IEnumerable<KeyValuePair<string, object?>> pairs:
                writer.WriteStartObject();
                foreach (var (key, item) in pairs) WriteField(writer, key, item);
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
