using KorvessaGames.Orlisk;

namespace KorvessaGames.SelvaneModule;

public sealed class SelvaneConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
