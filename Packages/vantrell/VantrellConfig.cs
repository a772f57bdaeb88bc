using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

public sealed class VantrellConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
