using System.Collections;
using Engine;

namespace KorvessaGames.TessikModule;

public static class TessikUtils
{
    public const string FileExtension = ".tessik";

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

    /// <summary>The file of the store <paramref name="filename"/>: "&lt;persistent data folder&gt;/&lt;filename&gt;.tessik".</summary>
    /// <exception cref="ArgumentException"><paramref name="filename"/> is empty or holds a character other than A-Z, a-z, 0-9, '_', '.' and '-'.</exception>
    public static string GetPersistentPath(string filename)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        // Only plain names: an id can never reach outside the folder or name a device.
        foreach (var c in filename)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '.' or '-'))
            {
                throw new ArgumentException($"The store id \"{filename}\" may hold only letters, digits, '_', '.' and '-'.", nameof(filename));
            }
        }
        return Path.Combine(Application.persistentDataPath, filename + FileExtension);
    }

    /// <summary>The file's bytes, or none when it does not exist.</summary>
    /// <exception cref="IOException">The file cannot be read, or a folder has its name.</exception>
    public static byte[] ReadFromDisk(string path)
    {
        FolderInTheWay.ThrowIf(path);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <inheritdoc cref="ReadFromDisk"/>
    public static async Task<byte[]> ReadFromDiskAsync(string path)
    {
        FolderInTheWay.ThrowIf(path);
        try
        {
            return await File.ReadAllBytesAsync(path).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Adds the value under the key unless the key is present, in which case nothing changes.</summary>
    public static void AddOrCreate<T>(Hashtable hashtable, object key, T value)
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        if (!hashtable.ContainsKey(key)) hashtable.Add(key, value);
    }
}
