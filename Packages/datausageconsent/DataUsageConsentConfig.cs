using Engine;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using KorvessaGames.Orlisk;
using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent;

public sealed class DataUsageConsentConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    public IGetAreaResultAsyncHandler? DataRegulationLookupService { get; set; } = new PlatformRegulationLookupService();

    public bool ForceCacheLocation { get; set; }

    /// <summary>The default popup's template; its root carries a <see cref="ConsentPromptViewBase"/>. The game sets it as it loads.</summary>
    [JsonIgnore] public GameObject? DefaultPopupPrefab { get; set; }

    public int AgeRestriction { get; set; } = 16;

    public bool UseNativeTexts { get; set; } = true;

    public bool PreATTPopupEnabled { get; set; } = true;
}
