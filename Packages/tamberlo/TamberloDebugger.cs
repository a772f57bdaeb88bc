using KorvessaGames.Orlisk;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// The ads page: every format's state, configuration and last ad, with buttons that drive each front. The
/// registered mediation service adds its own rows to the page's category.
/// </summary>
public sealed partial class TamberloDebugger : ModuleDebugger<TamberloDebugger, Tamberlo, TamberloConfig>
{
    public const string Category = "Ads";
}
