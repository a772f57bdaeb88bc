using KorvessaGames.Orlisk;

namespace KorvessaGames.PexmoorModule;

public sealed class PexmoorConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
