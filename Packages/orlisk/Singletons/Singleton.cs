namespace KorvessaGames.Orlisk;

/// <summary>A plain object with one instance, made by its parameterless constructor on first access.</summary>
public abstract class Singleton<T> where T : class
{
    private static readonly SingleInstance<T> LazyInstance = new();

    public static T Instance => LazyInstance.Value;
}
