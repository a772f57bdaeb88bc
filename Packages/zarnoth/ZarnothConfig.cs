using KorvessaGames.Orlisk;

namespace KorvessaGames.ZarnothModule;

public sealed class ZarnothConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    /// <summary>Offline starts are handled by the module itself.</summary>
    public override bool InternetRequired => false;
}
