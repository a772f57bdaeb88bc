using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.GravickModule;

public sealed class GravickConfig : ModuleConfig, IRemoteSettingsTarget
{
    public const string MinimumVersionKey = "minimumVersion";

    [RemoteSetting("gravickEnabled", true)] private bool _enabled = true;

    public override bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>A forced update offers only the store button.</summary>
    [RemoteSetting("forceUpdate", true)] public bool forceUpdate;

    /// <summary>The lowest version that may run.</summary>
    [RemoteSetting(MinimumVersionKey, true)] public string? minimumVersion;

    /// <summary>The update popup; its root carries an <see cref="UpdateRequiredPopup"/>. The game sets it as it loads.</summary>
    [JsonIgnore] public GameObject? gravickPopupPrefab;

    /// <summary>The store page on iOS; only the debug page opens it.</summary>
    public string? appStoreLink;

    /// <summary>The store page the update buttons open.</summary>
    public string? playStoreLink;

    /// <summary>The back key may skip a soft-update popup.</summary>
    public bool _androidSystemBackButtonEnabled = true;

    public override bool InternetRequired => true;

    /// <summary>A remote minimum version must read as one (an object's JSON, say, does not); none at all is allowed.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value)
    {
        if (key != MinimumVersionKey || value is not string { Length: > 0 } text || AppVersion.TryParse(text, out _)) return RemoteValueCheck.Unchecked;
        var shown = text.Length <= 64 ? text : text[..64] + "…";
        Debug.LogError("GravickConfig: the remote \"" + MinimumVersionKey + "\" " + shown + " is not a version; the earlier one stays.");
        return RemoteValueCheck.Refused;
    }
}
