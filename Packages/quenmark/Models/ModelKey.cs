namespace KorvessaGames.QuenmarkCore;

/// <summary>A model key with the type of its value, so a handler bound to it receives that type, not an object.</summary>
public sealed class ModelKey<T>
{
    public ModelKey(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
