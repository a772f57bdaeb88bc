using Engine;

namespace KorvessaGames.Orlisk.Utilities;

public static class KRUtility
{
    /// <summary>
    /// The configuration asset of type <typeparamref name="T"/> at "Config/" followed by its short type name,
    /// or null when there is none or it cannot be read (logged).
    /// </summary>
    public static T? LoadConfig<T>() where T : class
    {
        var path = ConfigPath<T>();
        try
        {
            return Resources.Load<T>(path);
        }
        catch (Exception e)
        {
            // A broken asset is a missing one: its reader falls back as it would without it.
            Debug.LogError("Resources: '" + path + "' could not be loaded: " + e.Message);
            return null;
        }
    }

    /// <summary>Where the configuration asset of type <typeparamref name="T"/> lives: "Config/" and its short type name.</summary>
    public static string ConfigPath<T>() => "Config/" + typeof(T).Name;
}
