using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

public sealed class VantrellConfig : ModuleConfig
{
    public const string DefaultLevelEventTag = "level";
    public const string DefaultIapTag = "iap_";

    /// <summary>The head of every purchase event's name.</summary>
    public string DefaultIAPEventTag = DefaultIapTag;

    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    /// <summary>The head of every level-event name.</summary>
    public string levelEventTag = DefaultLevelEventTag;

    /// <summary>The number format of the level in level-event names; empty for plain decimal.</summary>
    public string levelFormatter = "";
}
