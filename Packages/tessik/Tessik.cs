using System.Globalization;
using Engine;

namespace KorvessaGames.TessikModule;

/// <summary>
/// A named, encrypted key-value map kept in memory for the whole run and written out whole as one blob,
/// in the engine's preferences or in a file. Data that cannot be read opens as an empty store, is reported
/// once to the error handler, and is kept aside under a name of its own before the first save replaces it.
/// A store is used from the main thread; one opened asynchronously only once its task has completed.
/// </summary>
public abstract class Tessik
{
    internal const string NoSaveFileLine = "Tessik> No save file found. Creating new one.";

    private protected readonly TessikErrorHandler? ErrorCallback;
    private protected readonly bool autoSave;
    private protected Dictionary<string, object?> storedValues = new(StringComparer.Ordinal);
    private protected readonly string id;

    /// <summary>The data under this store's name could not be read and has not been kept aside yet.</summary>
    private protected bool holdsUnreadableData;

    private protected Tessik(string id, TessikErrorHandler? onError, bool autosave)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        this.id = id;
        ErrorCallback = onError;
        autoSave = autosave;
        // A change a killed run was saving may hold this store's last contents (or the key file): applied before either is read.
        StorageTransaction.ApplyLeftJournal();
        // The installation's key file lives beside its stores, unless a phrase is already in force.
        TessikPassPhrase.Configure(Application.persistentDataPath);
    }

    /// <summary>The store kept as Base64 text in the engine's preferences under <paramref name="id"/>, loaded before it returns.</summary>
    public static TessikPreferences Preferences(string id, TessikErrorHandler? onError = null, bool autosave = true) =>
        TessikPreferences.Open(id, onError, autosave);

    /// <inheritdoc cref="Preferences"/>
    public static TessikPreferences PlayerPrefs(string id, TessikErrorHandler? onError = null, bool autosave = true) =>
        TessikPreferences.Open(id, onError, autosave);

    /// <summary>Reads the preferences text now and decrypts it on a worker thread.</summary>
    public static Task<TessikPreferences> PreferencesAsync(string id, TessikErrorHandler? onError = null, bool autosave = true) =>
        TessikPreferences.OpenAsync(id, onError, autosave);

    /// <summary>The store kept in the file "&lt;id&gt;.tessik" of the persistent data folder, loaded before it returns.</summary>
    /// <exception cref="ArgumentException"><paramref name="id"/> is not a plain file name (see <see cref="TessikUtils.GetPersistentPath"/>).</exception>
    public static TessikPersistentPath PersistentPath(string id, TessikErrorHandler? onError = null, bool autosave = true) =>
        TessikPersistentPath.Open(id, onError, autosave);

    /// <summary>
    /// Reads and decrypts the store's file on a worker thread. With no file, the task completes only after
    /// the next main-thread drain, so await it rather than block the main thread on it.
    /// </summary>
    public static Task<TessikPersistentPath> PersistentPathAsync(string id, TessikErrorHandler? onError = null, bool autosave = true) =>
        TessikPersistentPath.OpenAsync(id, onError, autosave);

    public bool Has(string key) => storedValues.ContainsKey(key);

    public virtual T? Get<T>(string key) => Get<T?>(key, default);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent; the default is never stored.</summary>
    /// <exception cref="InvalidCastException">The stored value is of another type.</exception>
    public T Get<T>(string key, T defaultValue) =>
        storedValues.TryGetValue(key, out var stored) ? StoredValueCast.To<T>(stored) : defaultValue;

    /// <summary>Adds or replaces the value, then saves the whole store when it saves automatically.</summary>
    /// <exception cref="NotSupportedException">Stores cannot hold values of this type.</exception>
    public void Set<T>(string key, T value)
    {
        // Refused here, a value that cannot be written never gets into the map to make every later save fail.
        if (value is not null) _ = NrbfTypeRegistry.ShapeToWrite(value);
        storedValues[key] = value;
        if (autoSave) Save();
    }

    /// <summary>Adds or replaces both values, then saves them in one write when the store saves automatically: no save holds one without the other.</summary>
    /// <exception cref="NotSupportedException">Stores cannot hold values of one of the types; neither value is set.</exception>
    public void Set<T1, T2>(string key1, T1 value1, string key2, T2 value2)
    {
        if (value1 is not null) _ = NrbfTypeRegistry.ShapeToWrite(value1);
        if (value2 is not null) _ = NrbfTypeRegistry.ShapeToWrite(value2);
        storedValues[key1] = value1;
        storedValues[key2] = value2;
        if (autoSave) Save();
    }

    /// <summary>Removes the key from the map; nothing is written until the next save.</summary>
    public bool Remove(string key) => storedValues.Remove(key);

    /// <summary>Empties the map; nothing is written until the next save.</summary>
    public void Clear() => storedValues.Clear();

    /// <summary>Every key with its value, in no fixed order.</summary>
    public IReadOnlyDictionary<string, object?> Entries => storedValues;

    /// <summary>Encrypts and writes the whole map.</summary>
    public abstract void Save();

    /// <summary>Decodes, decrypts and reads the map; data that fails any step leaves the store empty and is reported.</summary>
    private protected void Load(Func<byte[]> decodeBlob)
    {
        try
        {
            storedValues = TessikUtils.Deserialize<Dictionary<string, object?>>(Encryptor.Decrypt(decodeBlob()))
                ?? throw new TessikCorruptDataException("The blob holds no map.");
        }
        catch (Exception e)
        {
            LogError("Error raised at deserialization process {0}", e);
            if (TessikPassPhrase.KeyMadeThisRun)
            {
                Debug.LogWarning(
                    $"Tessik> \"{id}\" does not read with the key made this run, so it was most likely written with the lost one: " +
                    "it is kept untouched and set aside under its own name before its first save.");
            }
            StartEmptyOverUnreadableData(TessikError.CorruptedFile);
        }
    }

    private protected void StartEmptyOverUnreadableData(TessikError error)
    {
        storedValues = new Dictionary<string, object?>(StringComparer.Ordinal);
        holdsUnreadableData = true;
        ErrorCallback?.Invoke(error);
    }

    /// <summary>The whole map as a blob, or null (reported) when it cannot be serialised or encrypted.</summary>
    private protected byte[]? EncryptStore()
    {
        try
        {
            return Encryptor.Encrypt(TessikUtils.Serialize(storedValues));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The key file cannot be made: every save fails alike, so it is reported once until one gets through.
            ReportWriteFailure("Error raised at serialization process {0}", e.Message, TessikError.CorruptedFile);
            return null;
        }
        catch (Exception e)
        {
            LogError("Error raised at serialization process {0}", e);
            ErrorCallback?.Invoke(TessikError.CorruptedFile);
            return null;
        }
    }

    /// <summary>Logs and reports the first of a run of failures to write; a later success ends the run.</summary>
    private protected void ReportWriteFailure(string format, string reason, TessikError error)
    {
        if (!WriteFailure.IsFirst()) return;
        LogError(format, reason + " (said once until a save gets through; the values are kept for this run)");
        ErrorCallback?.Invoke(error);
    }

    private protected readonly WriteFailureNotice WriteFailure = new();

    private protected static void LogError(string format, object argument) =>
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, format, argument));
}
