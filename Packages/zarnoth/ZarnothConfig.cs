using KorvessaGames.Orlisk;
using Newtonsoft.Json;

namespace KorvessaGames.ZarnothModule;

public sealed class ZarnothConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    /// <summary>The provider offered for new keys when the asset is edited; never read at run time.</summary>
    public string defaultProvider = "FirebaseRemoteConfigService";

    /// <summary>Remote key to the name of the provider that serves it.</summary>
    public Dictionary<string, string> settingProviderMap = new(StringComparer.Ordinal);

    /// <summary>The assets initialised before the first scene; their owners add them with <see cref="Zarnoth.RegisterConfig"/>.</summary>
    [JsonIgnore] public List<object> configList = new();

    /// <summary>Offline starts are handled by the module itself.</summary>
    public override bool InternetRequired => false;
}
