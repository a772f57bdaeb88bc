using KorvessaGames.Orlisk;

namespace KorvessaGames.GravickModule;

public sealed class GravickDebugger : ModuleDebugger<GravickDebugger, Gravick, GravickConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
