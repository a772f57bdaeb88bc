using Engine;
using KorvessaGames.Orlisk.Utilities;
using EnginePreferences = Engine.PlayerPrefs;

namespace KorvessaGames.TessikModule;

/// <summary>A store kept as one Base64 text in the engine's preferences under its id.</summary>
public sealed class TessikPreferences : Tessik
{
    /// <summary>Appended to the id, before the time it was set aside, to name a preferences entry that keeps unreadable data.</summary>
    public const string UnreadableDataSuffix = "_corrupt";

    private TessikPreferences(string id, TessikErrorHandler? onError, bool autosave) : base(id, onError, autosave)
    {
    }

    internal static TessikPreferences Open(string id, TessikErrorHandler? onError, bool autosave)
    {
        var store = new TessikPreferences(id, onError, autosave);
        var text = EnginePreferences.GetString(id);
        if (text.Length == 0) Debug.Log("Tessik : No save file found. Creating new one.");
        else store.LoadBase64(text);
        return store;
    }

    internal static Task<TessikPreferences> OpenAsync(string id, TessikErrorHandler? onError, bool autosave)
    {
        var store = new TessikPreferences(id, onError, autosave);
        var text = EnginePreferences.GetString(id);
        // Made here: the dispatcher may only be created on the main thread.
        var dispatcher = MainThreadDispatcher.Instance;
        return Task.Run(() =>
        {
            if (text.Length == 0) dispatcher.Enqueue(static () => Debug.Log(NoSaveFileLine));
            else store.LoadBase64(text);
            return store;
        });
    }

    public override void Save()
    {
        if (EncryptStore() is not { } blob) return;
        WriteFailure.Succeeded();
        if (holdsUnreadableData)
        {
            var aside = KeptCopyName.Next(id + UnreadableDataSuffix, EnginePreferences.HasKey);
            EnginePreferences.SetString(aside, EnginePreferences.GetString(id));
            Debug.LogWarning($"Tessik> The unreadable data of \"{id}\" is kept in the preferences entry \"{aside}\".");
            holdsUnreadableData = false;
        }
        EnginePreferences.SetString(id, Convert.ToBase64String(blob));
        EnginePreferences.Save();
    }

    private void LoadBase64(string text) => Load(() => Convert.FromBase64String(text));
}
