/*
 * Adds rows to the debug panel that read and write the settings of TestAdNetwork through
 * delegates, so a row works on the current value and keeps no copy. Attach adds the general rows
 * with priorities 0 to 3, then goes through the interstitial and rewarded ids; AddUnitRows adds a
 * pair per id and hands back the next free priority.
 */
using Engine;
using Platform.DebugPanel;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>The SDK stand-in's rows on the ads page: what its units answer, for all units and for each configured one.</summary>
internal static class ApplovinDebugOptions
{
    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Attach()
    {
        // Without an initialized panel no row is added, and the service configuration is not read.
        if (!DebugOptionsPanel.IsInitialized) return;
        const string category = TamberloDebugger.Category;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Ad Fill", category, static () => TestAdNetwork.Fill,
            static value => TestAdNetwork.Fill = value, 0));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Ads Fail To Show", category, static () => TestAdNetwork.FailToShow,
            static value => TestAdNetwork.FailToShow = value, 1));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Rewarded Video Answer", category, static () => TestAdNetwork.RewardedAnswer,
            static value => TestAdNetwork.RewardedAnswer = value, 2));
        DebugOptionsPanel.AddOption(new DebugButton("Mediation Debugger", category, MaxSdk.ShowMediationDebugger, 3));
        var config = ApplovinMediationService.Instance.ServiceConfig;
        // Carried through both loops: two interstitial ids and one rewarded id take 4 and 5, 6 and
        // 7, 8 and 9.
        var priority = 4;
        foreach (var id in config.InterstitialAdUnitIds) priority = AddUnitRows("Interstitial", id, priority);
        foreach (var id in config.RewardedVideoAdUnitIds) priority = AddUnitRows("Rewarded", id, priority);
    }

    /// <summary>The unit's fill and display-failure rows; the next free priority.</summary>
    private static int AddUnitRows(string format, string adUnitId, int priority)
    {
        // A blank id gets no rows and uses up no priority, so the numbering stays without gaps.
        if (string.IsNullOrWhiteSpace(adUnitId)) return priority;
        const string category = TamberloDebugger.Category;
        // The lambdas capture adUnitId, which ties each row to its own unit; the id in the label
        // tells the rows apart.
        DebugOptionsPanel.AddOption(DebugProperty.Create(format + " Fill " + adUnitId, category,
            () => TestAdNetwork.ScriptOf(adUnitId).Fill, value => TestAdNetwork.Unit(adUnitId).Fill = value, priority));
        DebugOptionsPanel.AddOption(DebugProperty.Create(format + " Fail To Show " + adUnitId, category,
            () => TestAdNetwork.ScriptOf(adUnitId).FailToShow, value => TestAdNetwork.Unit(adUnitId).FailToShow = value, priority + 1));
        return priority + 2;
    }
}
