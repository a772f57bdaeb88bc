/*
 * Holds a module's settings: enabled by default, with no internet connection required.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.DataUsageConsentModule;

public sealed class DataUsageConsentManagerConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
