using System.Security.Cryptography;
using Engine;

namespace Platform.Store;

/// <summary>
/// The store's signing key: 32 random bytes made on the install's first purchase and kept, readable by the user
/// only, in the data folder. A key file that cannot be used is kept aside and replaced, so receipts signed with
/// it stop passing the check (which is logged where they are checked).
/// </summary>
internal static class StoreKey
{
    private const int Length = 32;
    private static byte[]? _key;

    static StoreKey() => Domain.RegisterReset(static () => _key = null);

    public static string FilePath => Path.Combine(DeviceStore.Folder, "store.key");

    public static byte[] Bytes => _key ??= LoadOrCreate();

    private static byte[] LoadOrCreate()
    {
        var path = FilePath;
        if (File.Exists(path))
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (bytes.Length == Length) return bytes;
                Debug.LogError($"Store: the key file {path} is damaged; it is kept aside and a new key is made. Earlier receipts no longer verify.");
                AtomicFile.KeepAside(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Store: the key file {path} cannot be read ({e.Message}); purchases are signed with a key for this run only.");
                return RandomNumberGenerator.GetBytes(Length);
            }
        }
        var key = RandomNumberGenerator.GetBytes(Length);
        AtomicFile.WriteAllBytes(path, key, AtomicFile.UserOnly);
        return key;
    }
}
