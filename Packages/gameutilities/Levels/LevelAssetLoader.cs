/*
 * Turns an addressable reference into a new instance, going to the asset system only when
 * LoadedAssets has no usable template under the reference's runtime key. An invalid reference or a
 * failed load is logged and comes back as null, so callers have to check the result.
 */
using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>Level object templates by addressable reference: each is loaded once and kept, and every call makes a fresh copy.</summary>
public static class LevelAssetLoader
{
    static LevelAssetLoader() => Domain.RegisterReset(static () => LoadedAssets.Clear());

    public static Dictionary<string, AsyncOperationHandle<GameObject>> LoadedAssets { get; } = new(StringComparer.Ordinal);

    public static async Task<GameObject?> LoadSceneObjectAsync(AssetReference? assetReference)
    {
        if (assetReference is null || !assetReference.RuntimeKeyIsValid())
        {
            Debug.LogError("[LevelAssetLoader]::Asset reference is missing.");
            return null;
        }
        var key = assetReference.RuntimeKey;
        // A stored handle serves only while its Result is non-null; otherwise the asset is loaded
        // again and the entry replaced.
        if (LoadedAssets.TryGetValue(key, out var cached) && cached.Result is { } template) return EngineObject.Instantiate(template);

        var handle = assetReference.LoadAssetAsync<GameObject>();
        var loaded = await handle.Task;
        if (loaded is null)
        {
            Debug.LogError("[LevelAssetLoader]::Failed to load level asset: " + key);
            return null;
        }
        // Stored only after success, so a failed key is tried again on the next call.
        LoadedAssets[key] = handle;
        return EngineObject.Instantiate(loaded);
    }
}
