using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

public sealed class VantrellConfig : ModuleConfig
{
    public const string DefaultIapTag = "iap_";

    /// <summary>The head of every purchase event's name.</summary>
    public string DefaultIAPEventTag = DefaultIapTag;

    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
