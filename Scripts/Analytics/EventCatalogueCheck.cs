using Engine;
using KorvessaGames.PexmoorModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;

namespace Game.Managers;

/// <summary>At start, checks the shipped analytics catalogue and names every event the game sends that it lacks.</summary>
public static class EventCatalogueCheck
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(EventCatalogueCheck));

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Run() => Run(Vantrell.Config?.events ?? new Dictionary<string, AnalyticsEvent>(), ShippedNames());

    /// <summary>The names the shipped levels, ad settings and products make the game send.</summary>
    public static IEnumerable<string> ShippedNames() =>
        SentEventNames.All(LevelManager.LevelConfig, Tamberlo.Config ?? new TamberloConfig(), Pexmoor.Config?.Products.Select(static p => p.Id) ?? []);

    /// <summary>The names missing from <paramref name="events"/>, each logged as an error, after the catalogue's own check.</summary>
    public static List<string> Run(Dictionary<string, AnalyticsEvent> events, IEnumerable<string> sent)
    {
        if (!VantrellUtility.ValidateEvents(events!, out var text, out var kind))
        {
            if (kind == CatalogueMessageType.Error) Log.Error("Vantrell.Config.events:" + text);
            else Log.Warn("Vantrell.Config.events:" + text);
        }
        var missing = new List<string>();
        foreach (var name in sent)
        {
            if (events.ContainsKey(name)) continue;
            missing.Add(name);
            Log.Error("Event " + name + " is sent by the game but missing from Vantrell.Config.events");
        }
        return missing;
    }
}
