using KorvessaGames.Orlisk;

namespace KorvessaGames.DrumwynModule;

public sealed class DrumwynConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    /// <summary>When set, only an explicit stop ends the start-up measurement, not the first scene change.</summary>
    public bool CustomStartupTracking;
}
