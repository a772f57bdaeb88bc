namespace KorvessaGames.TessikModule;

public static class TessikUtils
{
    /// <summary>
    /// The value's graph in MS-NRBF followed by zeros: the serializer's whole output buffer, whose size
    /// starts at 256 bytes and doubles as needed.
    /// </summary>
    public static byte[] Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (NrbfTypeRegistry.ShapeToWrite(value) is not NrbfRecordShape shape)
        {
            throw new NotSupportedException($"A {value.GetType()} cannot be the root of a stored graph.");
        }
        return NrbfGraphWriter.Write(shape, value).WholeBuffer;
    }

    /// <summary>The graph at the start of <paramref name="bytes"/> as a <typeparamref name="T"/>; trailing bytes are ignored.</summary>
    /// <exception cref="TessikCorruptDataException">The bytes are not a stored graph, or it is not a <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return NrbfGraphReader.ReadRoot(bytes) switch
        {
            null => default,
            T value => value,
            var other => throw new TessikCorruptDataException($"The stored graph is a {other.GetType().Name}, not a {typeof(T).Name}."),
        };
    }
}
