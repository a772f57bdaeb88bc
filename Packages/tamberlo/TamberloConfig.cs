using KorvessaGames.Orlisk;

namespace KorvessaGames.TamberloModule;

public sealed class TamberloConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
