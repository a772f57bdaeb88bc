using Engine;
using KorvessaGames.Orlisk;
using Platform.AdMediation;
using Platform.DebugPanel;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// The ads page: every format's state, configuration and last ad, with buttons that drive each front; and
/// the test network's script, so testers can try fill, no fill, display failures and rewards.
/// </summary>
public sealed partial class TamberloDebugger : ModuleDebugger<TamberloDebugger, Tamberlo, TamberloConfig>
{
    public const string Category = "Ads";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void AttachTestNetworkOptions()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Ad Fill", Category, static () => TestAdNetwork.Fill,
            static value => TestAdNetwork.Fill = value, 0));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Ads Fail To Show", Category, static () => TestAdNetwork.FailToShow,
            static value => TestAdNetwork.FailToShow = value, 1));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Rewarded Video Answer", Category, static () => TestAdNetwork.RewardedAnswer,
            static value => TestAdNetwork.RewardedAnswer = value, 2));
    }
}
