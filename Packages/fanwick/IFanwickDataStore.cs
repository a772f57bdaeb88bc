using KorvessaGames.Orlisk;
using KorvessaGames.TessikModule;

namespace KorvessaGames.FanwickModule;

/// <summary>Where the inventory keeps its saved state.</summary>
public interface IFanwickDataStore
{
    Tessik GetTessik(TessikErrorHandler errorHandler);
}

/// <summary>The store "fanwick" in the engine's preferences, saving on every write when the configuration says so.</summary>
public sealed class DefaultDataStore : Singleton<DefaultDataStore>, IFanwickDataStore
{
    public const string StoreId = "fanwick";

    private DefaultDataStore()
    {
    }

    public Tessik GetTessik(TessikErrorHandler errorHandler) =>
        Tessik.Preferences(StoreId, errorHandler, Fanwick.Config?.AutoSave ?? true);
}
