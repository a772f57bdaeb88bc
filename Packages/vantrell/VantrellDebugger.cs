using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

public sealed class VantrellDebugger : ModuleDebugger<VantrellDebugger, Vantrell, VantrellConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
