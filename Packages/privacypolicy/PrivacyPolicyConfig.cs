/*
 * Settings of the privacy-policy module: enabled by default, usable offline, with both links
 * starting as empty HtmlUrl objects.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.PrivacyPolicyPopup;

public sealed class PrivacyPolicyConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    public HtmlUrl privacyPolicyURL { get; set; } = new();

    public HtmlUrl termsAndConditionsURL { get; set; } = new();
}
