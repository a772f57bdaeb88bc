using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule.Attributes;

namespace KorvessaGames.GravickModule;

public sealed class GravickConfig : ModuleConfig
{
    [RemoteSetting("gravickEnabled", true)] private bool _enabled = true;

    public override bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>A forced update offers only the store button.</summary>
    [RemoteSetting("forceUpdate", true)] public bool forceUpdate;

    /// <summary>The lowest version that may run.</summary>
    [RemoteSetting("minimumVersion", true)] public string? minimumVersion;

    public override bool InternetRequired => false;
}
