using Engine;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>Loads templates as addressable assets whose key is the bare name; only asynchronous loads exist.</summary>
public sealed class AddressableUiLoader : IUiLoader
{
    public const string InlineLoadNotSupported = "Loading in line is not supported in Addressable systems";

    public T? Load<T>() where T : Component => throw new NotSupportedException(InlineLoadNotSupported);

    public T? Load<T>(string name) where T : Component => throw new NotSupportedException(InlineLoadNotSupported);

    public void LoadAsync<T>(Action<T?>? onLoad) where T : Component => LoadAsync(typeof(T).Name, onLoad);

    /// <summary>Hands the template's <typeparamref name="T"/> to <paramref name="onLoad"/> on a later frame, or null when the load failed.</summary>
    public void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Component => _ = Deliver(name, onLoad);

    // Awaiting on the loop thread brings the callback back to it.
    private static async Task Deliver<T>(string name, Action<T?>? onLoad) where T : Component
    {
        var asset = await Addressables.LoadAssetAsync<object>(name).Task;
        try
        {
            onLoad?.Invoke(TemplateAsset.AsComponent<T>(asset));
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
