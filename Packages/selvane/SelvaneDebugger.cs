using KorvessaGames.Orlisk;

namespace KorvessaGames.SelvaneModule;

public sealed class SelvaneDebugger : ModuleDebugger<SelvaneDebugger, Selvane, SelvaneConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
