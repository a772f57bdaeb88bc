using KorvessaGames.Orlisk;

namespace KorvessaGames.DrumwynModule;

public sealed class DrumwynConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
