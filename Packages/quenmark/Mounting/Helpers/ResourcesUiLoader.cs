using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Coroutines;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>
/// Loads templates from the resources under "Quenmark/" followed by the name. Templates are built by code and
/// registered by name with <see cref="Register"/>; nothing is found by scanning types.
/// </summary>
public sealed class ResourcesUiLoader : IUiLoader
{
    public const string DEFAULT_UI_FOLDER = "Quenmark";

    public static string PathOf(string name) => DEFAULT_UI_FOLDER + "/" + name;

    /// <summary>Makes the template called <paramref name="name"/> loadable; it is built on its first load.</summary>
    public static void Register(string name, Func<GameObject> buildTemplate) => Resources.Register(PathOf(name), buildTemplate);

    /// <summary>Registers the template of a controller under the controller's type name.</summary>
    public static void Register<T>(Func<GameObject> buildTemplate) where T : Component => Register(typeof(T).Name, buildTemplate);

    public T? Load<T>() where T : Component => Load<T>(typeof(T).Name);

    public T? Load<T>(string name) where T : Component => TemplateAsset.AsComponent<T>(Resources.Load<object>(PathOf(name)));

    public void LoadAsync<T>(Action<T?>? onLoad) where T : Component => LoadAsync(typeof(T).Name, onLoad);

    /// <summary>Completes on the main thread on a later frame.</summary>
    public void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Component => Request(name, onLoad).Start();

    private static IEnumerator Request<T>(string name, Action<T?>? onLoad) where T : Component
    {
        yield return null;
        var asset = Resources.Load<object>(PathOf(name));
        onLoad?.Invoke(TemplateAsset.AsComponent<T>(asset));
    }
}
