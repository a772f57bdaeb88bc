using Engine;
using KorvessaGames.Orlisk;
using Newtonsoft.Json;

namespace KorvessaGames.SelvaneModule;

public sealed class SelvaneConfig : ModuleConfig
{
    private bool _enabled = true;

    public override bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>The module's own prompt; its root carries a <see cref="RatingPromptBase"/>. The game sets it as it loads.</summary>
    [JsonIgnore] public GameObject? promptPrefab;

    /// <summary>The biased flow on iOS; never read here.</summary>
    public bool UseBiasedRequestIos;

    public bool UseBiasedRequestAndroid;

    /// <summary>The lowest star count that counts as willing to rate.</summary>
    public int MinimumStarsRequired = 4;

    public override bool InternetRequired => true;
}
