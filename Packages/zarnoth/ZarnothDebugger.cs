using KorvessaGames.Orlisk;

namespace KorvessaGames.ZarnothModule;

public sealed class ZarnothDebugger : ModuleDebugger<ZarnothDebugger, Zarnoth, ZarnothConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
