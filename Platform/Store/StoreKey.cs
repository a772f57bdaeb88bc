using System.Security.Cryptography;
using Engine;

namespace Platform.Store;

/// <summary>
/// The store's signing key: 32 random bytes made on the install's first start of the store and kept, readable by the
/// user only, in the data folder. A key file that is empty, of another length or a folder is kept aside and replaced,
/// so receipts and the ledger signed with it stop passing their checks (which is logged where they are checked).
/// </summary>
internal static class StoreKey
{
    private const int Length = 32;
    private static byte[]? _key;

    static StoreKey() => Domain.RegisterReset(static () => _key = null);

    public static string FilePath => Path.Combine(DeviceStore.Folder, "store.key");

    /// <summary>The key, read or made on first use.</summary>
    /// <exception cref="IOException">The key file cannot be read, or a new one cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The key file cannot be read, or a new one cannot be written.</exception>
    public static byte[] Bytes => _key ??= LoadOrCreate();

    private static byte[] LoadOrCreate()
    {
        var path = FilePath;
        if (Directory.Exists(path))
        {
            Debug.LogError($"Store: {FolderInTheWay.Describe(path)} It is kept as {AtomicFile.SetFolderAside(path)} and a new key is made. Earlier receipts no longer verify.");
        }
        else if (File.Exists(path))
        {
            // An unreadable key may be sound: the store does not start rather than replace it.
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == Length) return bytes;
            var damage = bytes.Length == 0 ? "empty" : $"{bytes.Length} bytes long, not {Length}";
            Debug.LogError($"Store: the key file {path} is {damage}; it is kept as {AtomicFile.KeepAside(path)} and a new key is made. Earlier receipts no longer verify.");
        }
        var key = RandomNumberGenerator.GetBytes(Length);
        AtomicFile.WriteAllBytes(path, key, AtomicFile.UserOnly);
        return key;
    }
}
