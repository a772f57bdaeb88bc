using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.GravickModule;

public sealed class GravickConfig : ModuleConfig
{
    [RemoteSetting("gravickEnabled", true)] private bool _enabled = true;

    public override bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>A forced update offers only the store button.</summary>
    [RemoteSetting("forceUpdate", true)] public bool forceUpdate;

    /// <summary>The lowest version that may run.</summary>
    [RemoteSetting("minimumVersion", true)] public string? minimumVersion;

    /// <summary>The update popup; its root carries an <see cref="UpdateRequiredPopup"/>. The game sets it as it loads.</summary>
    [JsonIgnore] public GameObject? gravickPopupPrefab;

    /// <summary>The store page on iOS; only the debug page opens it.</summary>
    public string? appStoreLink;

    /// <summary>The store page the update buttons open.</summary>
    public string? playStoreLink;

    /// <summary>The back key may skip a soft-update popup.</summary>
    public bool _androidSystemBackButtonEnabled = true;

    public override bool InternetRequired => true;
}
