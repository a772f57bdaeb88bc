using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.TessikModule;

/// <summary>A store kept as the raw blob in the file "&lt;id&gt;.tessik" of the persistent data folder, readable by its user only.</summary>
public sealed class TessikPersistentPath : Tessik
{
    /// <summary>Appended to the store's file name, before the time it was set aside, to name a copy that keeps unreadable data.</summary>
    public const string UnreadableDataSuffix = AtomicFile.KeptCopySuffix;

    private readonly string _path;

    private TessikPersistentPath(string id, TessikErrorHandler? onError, bool autosave) : base(id, onError, autosave)
    {
        _path = TessikUtils.GetPersistentPath(id);
    }

    internal static TessikPersistentPath Open(string id, TessikErrorHandler? onError, bool autosave)
    {
        var store = new TessikPersistentPath(id, onError, autosave);
        byte[] bytes;
        try
        {
            bytes = TessikUtils.ReadFromDisk(store._path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            store.StartEmptyOverUnreadableFile(e);
        }
        store.LogPath();
        if (bytes.Length > 0) store.Load(() => bytes);
        return store;
    }

    internal static Task<TessikPersistentPath> OpenAsync(string id, TessikErrorHandler? onError, bool autosave)
    {
        var store = new TessikPersistentPath(id, onError, autosave);
        store.LogPath();
        // Made here: the dispatcher may only be created on the main thread.
        var dispatcher = MainThreadDispatcher.Instance;
        return Task.Run(async () =>
        {
            byte[] bytes;
            try
            {
                bytes = await TessikUtils.ReadFromDiskAsync(store._path).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                store.StartEmptyOverUnreadableFile(e);
                return store;
            }
            if (bytes.Length == 0) await dispatcher.EnqueueAsync(static () => Debug.Log(NoSaveFileLine)).ConfigureAwait(false);
            else store.Load(() => bytes);
            return store;
        });
    }

    /// <summary>Writes the blob atomically; a failure is logged and reported as <see cref="TessikError.Unknown"/>, and the map is kept.</summary>
    public override void Save()
    {
        if (EncryptStore() is not { } blob) return;
        try
        {
            if (holdsUnreadableData) KeepUnreadableFileAside();
            AtomicFile.WriteAllBytes(_path, blob, AtomicFile.UserOnly);
            WriteFailure.Succeeded();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure("TessikPersistentPath.Save() operation raised an error. {0}", e.Message, TessikError.Unknown);
        }
        catch (Exception e)
        {
            LogError("TessikPersistentPath.Save() operation raised an error. {0}", e);
            ErrorCallback?.Invoke(TessikError.Unknown);
        }
    }

    // A copy that cannot be made throws and stops the save, so the unreadable file is never lost to it.
    private void KeepUnreadableFileAside()
    {
        if (AtomicFile.KeepAside(_path, UnreadableDataSuffix) is { } aside)
        {
            Debug.LogWarning($"Tessik> The unreadable data of \"{id}\" is kept in {aside}.");
        }
        holdsUnreadableData = false;
    }

    // The file may be sound and only unreadable now: it is treated as unreadable data, never overwritten unkept.
    private void StartEmptyOverUnreadableFile(Exception e)
    {
        LogError("Tessik> The store file could not be read. {0}", e);
        StartEmptyOverUnreadableData(TessikError.Unknown);
    }

    private void LogPath() => Debug.Log($"Tessik> Path: {_path}");
}
