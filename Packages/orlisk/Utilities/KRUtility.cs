using Engine;

namespace KorvessaGames.Orlisk.Utilities;

public static class KRUtility
{
    /// <summary>The configuration asset of type <typeparamref name="T"/> at "Config/" followed by its short type name, or null when there is none.</summary>
    public static T? LoadConfig<T>() where T : class => Resources.Load<T>("Config/" + typeof(T).Name);
}
