using KorvessaGames.Orlisk;

namespace KorvessaGames.PrivacyPolicyModule;

public sealed class PrivacyPolicyConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
