using KorvessaGames.Orlisk;

namespace KorvessaGames.GravickModule;

public sealed class GravickConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
