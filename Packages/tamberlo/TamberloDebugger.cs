using KorvessaGames.Orlisk;

namespace KorvessaGames.TamberloModule;

public sealed class TamberloDebugger : ModuleDebugger<TamberloDebugger, Tamberlo, TamberloConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
