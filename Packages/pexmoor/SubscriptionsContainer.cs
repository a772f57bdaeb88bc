/*
 * Keeps the list of active subscription ids in memory, read from the preferences on first use and
 * written back whole by each add that changes it and each removal. StoreIapService adds an id on
 * delivery and removes it on expiry, and relies on the returned booleans to recognise renewals and
 * to report an expiry once.
 */
using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>The subscriptions this device has seen bought and not yet expired, in the preference "pexmoorSubscriptions".</summary>
public static class SubscriptionsContainer
{
    public const string PreferenceKey = "pexmoorSubscriptions";

    /// <summary>
    /// Null means not read yet; the domain reset returns it to null, so the next access reads the
    /// preference again.
    /// </summary>
    private static List<string>? _active;

    static SubscriptionsContainer() => Domain.RegisterReset(static () => _active = null);

    private sealed class Stored
    {
        public List<string>? activeSubscriptions;
    }

    /// <summary>The listed ids, last added first.</summary>
    public static IEnumerable<string> ActiveSubscriptions
    {
        get
        {
            var active = Active;
            for (var i = active.Count - 1; i >= 0; i--) yield return active[i];
        }
    }

    public static bool AddSubscription(string id)
    {
        // False tells the caller that the id was already listed; nothing is written then.
        if (Active.Contains(id)) return false;
        Active.Add(id);
        Write();
        return true;
    }

    public static bool RemoveSubscription(string id)
    {
        var removed = Active.Remove(id);
        Write();
        return removed;
    }

    private static List<string> Active => _active ??= Read();

    private static List<string> Read()
    {
        var text = PlayerPrefs.GetString(PreferenceKey, "{}");
        try
        {
            var list = JsonConvert.DeserializeObject<Stored>(text)?.activeSubscriptions ?? [];
            // Null entries in the saved JSON are dropped, so callers get only real ids.
            list.RemoveAll(static id => id is null);
            return list;
        }
        catch (JsonException e)
        {
            Debug.LogError("Pexmoor: the saved subscription list cannot be read and starts empty: " + e.Message);
            return [];
        }
    }

    private static void Write() => PlayerPrefs.SetString(PreferenceKey, JsonConvert.SerializeObject(new Stored { activeSubscriptions = Active }));
}
