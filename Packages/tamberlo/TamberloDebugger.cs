using KorvessaGames.Orlisk;

namespace KorvessaGames.TamberloModule;

/// <summary>The ads page of the debug panel; the registered mediation service adds its own rows to its category.</summary>
public sealed class TamberloDebugger : ModuleDebugger<TamberloDebugger, Tamberlo, TamberloConfig>
{
    public const string Category = "Ads";

    protected override void InitializeOptionalParameters()
    {
    }
}
