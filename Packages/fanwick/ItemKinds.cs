namespace KorvessaGames.FanwickModule;

/// <summary>
/// The item kinds an item database may hold, by the name its asset gives in "kind". The game adds its own
/// kinds before the inventory's configuration is first loaded. Kinds are type metadata, so they outlive domain resets.
/// </summary>
public static class ItemKinds
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, (Type Type, Func<Item> Create)> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(Item)] = (typeof(Item), static () => new Item()),
    };

    /// <exception cref="InvalidOperationException">The name already stands for another kind.</exception>
    public static void Register<T>(string kind) where T : Item, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        lock (Gate)
        {
            if (Kinds.TryGetValue(kind, out var known))
            {
                if (known.Type == typeof(T)) return;
                throw new InvalidOperationException($"The item kind \"{kind}\" is already registered for {known.Type}.");
            }
            Kinds.Add(kind, (typeof(T), static () => new T()));
        }
    }

    /// <summary>A new item of that kind, or null when no kind has that name.</summary>
    public static Item? Create(string kind)
    {
        lock (Gate) return Kinds.TryGetValue(kind, out var known) ? known.Create() : null;
    }
}
