/*
 * Fills the analytics debug page with a readiness row for each provider registered by then,
 * followed by a button and a few call rows for each SDK log. The rows hold delegates, so a value
 * is read when the delegate runs and not when the page is built.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>The analytics page: each provider's readiness, and the last calls each SDK stand-in recorded.</summary>
public sealed class VantrellDebugger : ModuleDebugger<VantrellDebugger, Vantrell, VantrellConfig>
{
    private const int ShownCalls = 5;

    private static readonly SdkCallLog[] CallLogs = [FirebaseAnalyticsSdk.Log, AdjustSdk.Log, AdmostSdk.Log];

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        foreach (var service in Vantrell.Services)
        {
            var shown = service;
            AddRequiredView(shown.GetType().Name, () => shown.Ready, null, int.MinValue + 5);
        }
    }

    protected override void InitializeOptionalParameters()
    {
        // Runs on across the logs: each takes one button and five views, so the buttons land on
        // rows 1, 7 and 13.
        var row = 1;
        foreach (var log in CallLogs)
        {
            var calls = log;
            AddOptionalButton("Log " + calls.Name + " calls", () => LogCalls(calls), row++);
            for (var back = 0; back < ShownCalls; back++)
            {
                // A for loop shares one variable between its rounds; without this copy each
                // delegate would later read back as 5.
                var index = back;
                AddOptionalView(calls.Name + " call -" + index, () => calls.RecentSummary(index), null, row++);
            }
        }
    }

    private static void LogCalls(SdkCallLog calls)
    {
        var log = LogManager.GetLogger(Vantrell.Name);
        foreach (var line in calls.Recent) log.Info(line);
    }
}
