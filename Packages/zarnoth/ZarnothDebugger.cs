using System.Globalization;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.ZarnothModule;

/// <summary>
/// The module's debug page: each provider's readiness, and per remote key its provider with the cached,
/// default and applied value.
/// </summary>
public sealed class ZarnothDebugger : ModuleDebugger<ZarnothDebugger, Zarnoth, ZarnothConfig>
{
    private const int FirstKeyRow = 3;

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        foreach (var name in Zarnoth.ServiceNames)
        {
            var service = Zarnoth.Services[name];
            AddRequiredView(name, () => service.Ready, null, int.MinValue + 5);
        }
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("Log Default Variables", LogDefaultVariables, 1);
        AddOptionalButton("Log Cached Variables", LogCachedVariables, 2);
        var row = FirstKeyRow;
        foreach (var field in Zarnoth.Fields)
        {
            var shown = field;
            AddOptionalView(shown.Key, () => Describe(shown), null, row++);
        }
    }

    /// <summary>One key's provider, cached, default and applied value on one line.</summary>
    internal static string Describe(RemoteSettingField field)
    {
        var provider = Zarnoth.Config?.settingProviderMap.GetValueOrDefault(field.Key) ?? "-";
        var cached = Zarnoth.Cache.Entries.TryGetValue(field.CacheId, out var value) ? Text(value) : "-";
        var fallback = Zarnoth.Instance.DefaultRemoteVariables.TryGetValue(field.CacheId, out var recorded) ? Text(recorded) : "-";
        return "provider " + provider + " | cached " + cached + " | default " + fallback + " | applied " + Text(field.Applied);
    }

    private static void LogDefaultVariables()
    {
        foreach (var (key, value) in Zarnoth.Instance.DefaultRemoteVariables) LogEntry(key, value);
    }

    private static void LogCachedVariables()
    {
        foreach (var (key, value) in Zarnoth.Cache.Entries) LogEntry(key, value);
    }

    private static void LogEntry(string key, object? value) => LogManager.GetLogger(Zarnoth.Name).Debug(key + " = " + Text(value));

    private static string Text(object? value) => value switch
    {
        null => "null",
        string text => text,
        IConvertible primitive => string.Format(CultureInfo.InvariantCulture, "{0}", primitive),
        _ => JsonConvert.SerializeObject(value),
    };
}
