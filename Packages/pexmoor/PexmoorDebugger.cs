using KorvessaGames.Orlisk;

namespace KorvessaGames.PexmoorModule;

public sealed class PexmoorDebugger : ModuleDebugger<PexmoorDebugger, Pexmoor, PexmoorConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
