using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace KorvessaGames.TessikModule;

/// <summary>
/// Rebuilds a stored graph from the decoder's records, shape by shape from the allow-list. Each record is
/// built once (shared and cyclic references come back as the same object); nesting and the number of
/// values are capped, so hostile data costs no more than its own size.
/// </summary>
internal sealed class NrbfGraphReader
{
    private const int MaxDepth = 64;
    private const int ShownNameLength = 80;
    private const int ShownMessageLength = 200;

    private static readonly PayloadOptions DecoderOptions = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 20 },
    };

    private readonly Dictionary<SerializationRecordId, object> _built = new();
    private long _valuesLeft;
    private int _depth;

    private NrbfGraphReader(long valueBudget)
    {
        _valuesLeft = valueBudget;
    }

    /// <summary>The graph at the start of <paramref name="bytes"/>; whatever follows its end is ignored.</summary>
    public static object? ReadRoot(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, DecoderOptions, leaveOpen: true);
            // Every value takes at least one byte of a genuine payload.
            return NrbfBuiltInShapes.Object.ReadSlot(new NrbfGraphReader(bytes.Length), root);
        }
        catch (Exception e) when (e is not TessikCorruptDataException and not OutOfMemoryException)
        {
            // The decoder's message may quote forged names: only its short form reaches the log.
            throw new TessikCorruptDataException($"The payload is not a stored graph: {Shown(e.Message, ShownMessageLength)} ({e.GetType().Name})");
        }
    }

    /// <summary>A record in a slot declared as object, read by the shape its type name selects.</summary>
    public object ReadAny(SerializationRecord record)
    {
        var shape = NrbfTypeRegistry.ShapeToRead(record)
            ?? throw new TessikCorruptDataException($"{Shown(record.TypeName.AssemblyQualifiedName)} is not a type stores hold.");
        return Read(shape, record);
    }

    public object Read(NrbfRecordShape shape, SerializationRecord record)
    {
        if (_built.TryGetValue(record.Id, out var known))
        {
            return shape.ClrType.IsInstanceOfType(known)
                ? known
                : throw new TessikCorruptDataException($"A {known.GetType().Name} record is also read as {shape.TypeName}.");
        }
        if (!shape.Accepts(record)) throw new TessikCorruptDataException($"Expected {shape.TypeName} but found {Shown(record.TypeName.FullName)}.");
        if (_depth == MaxDepth) throw new TessikCorruptDataException($"The graph nests deeper than {MaxDepth} records.");

        Spend(1);
        _depth++;
        try
        {
            var value = shape.ReadRecord(this, record);
            _built[record.Id] = value;
            return value;
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>A text from the data as the log shows it: a forged name can be huge or break lines, so a short one-line prefix.</summary>
    internal static string Shown(string text, int length = ShownNameLength)
    {
        var shown = text.Length <= length ? text : string.Concat(text.AsSpan(0, length), "…");
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }

    /// <summary>Makes a container known before its content is read, so references back to it resolve.</summary>
    public void Remember(SerializationRecord record, object value) => _built[record.Id] = value;

    public void Spend(int values)
    {
        _valuesLeft -= values;
        if (_valuesLeft < 0) throw new TessikCorruptDataException("The graph holds more values than its payload could carry.");
    }
}
