using Engine;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using Platform.ConsentPlatform;
using Platform.DebugPanel;

namespace KorvessaGames.DataUsageConsent.Services.Usercentrics;

/// <summary>
/// The desktop consent platform's script on the debug panel; a change holds from the next launch on. The location
/// also becomes the regulation lookup's answer, so the lookup and the platform place the player alike.
/// </summary>
internal static class ConsentPlatformDebugOptions
{
    public const string Category = "Consent Platform";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Location", Category, static () => ConsentPlatformScript.Current.Location, ChangeLocation, 0));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Fail Start", Category, static () => ConsentPlatformScript.Current.FailStart,
            static value => ConsentPlatformScript.Change(script => script.FailStart = value), 1));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Never Answer TCF Request", Category, static () => ConsentPlatformScript.Current.NeverAnswerTcfRequest,
            static value => ConsentPlatformScript.Change(script => script.NeverAnswerTcfRequest = value), 2));
    }

    private static void ChangeLocation(ConsentPlatformLocation location)
    {
        ConsentPlatformScript.Change(script => script.Location = location);
        if (DataUsageConsentManager.Config?.DataRegulationLookupService is ILocalAnswerLookup lookup) lookup.KeepLocalAnswer(AreaOf(location));
    }

    private static Area AreaOf(ConsentPlatformLocation location) => location switch
    {
        ConsentPlatformLocation.EuropeanEconomicArea => Area.EuropeEconomicArea,
        ConsentPlatformLocation.California => Area.California,
        _ => Area.Safe,
    };
}
