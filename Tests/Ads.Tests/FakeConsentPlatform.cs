/*
 * Plays a consent platform whose player has already answered, so that the consent module can
 * finish without a form. Settle is the way in: it builds the platform with the answers, registers
 * it and then runs the consent module for the European area. A test can change the answers later
 * through Update, which tells the listeners.
 */
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;

namespace Ads.Tests;

/// <summary>A consent platform that has asked the player already and reports the map the test sets.</summary>
internal sealed class FakeConsentPlatform : IDataUsageConsentService
{
    public bool Ready { get; private set; }
    public bool IsConsentRequiredInThisLocation => true;
    public bool ShouldCollectConsent => false;
#pragma warning disable CS0067 // the player was asked before the test starts: no form is shown
    public event Action? BasicConsentFormClosed;
    public event Action? AdvancedConsentFormClosed;
#pragma warning restore CS0067
    public event Action? ConsentUpdated;
    public Area? CurrentArea => Area.EuropeEconomicArea;
    public Dictionary<string, bool>? ConsentMap { get; private set; } = [];
    public string? TCString => "";
    public string? ACString => "";
    public string? CountryCode => "DE";
    public string? RegionCode => "BE";

    public void Initialize() => Ready = true;

    /// <summary>
    /// Answers at once with success, even before Initialize has set Ready.
    /// </summary>
    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(InitializationResult.Initialized);

    public void Update(Dictionary<string, bool> map)
    {
        // The map is replaced before the event, so a handler reads the new answers.
        ConsentMap = map;
        ConsentUpdated?.Invoke();
    }

    public void ShowBasicConsentForm()
    {
    }

    public void ShowAdvancedConsentForm()
    {
    }

    public void LogTCFData()
    {
    }

    public void LogACData()
    {
    }

    /// <summary>Settles the consent module in the European area over this platform, with <paramref name="map"/> as the player's answers.</summary>
    public static FakeConsentPlatform Settle(Dictionary<string, bool> map, Action<int> runFrames)
    {
        // Setting the map here raises no ConsentUpdated. Registration comes before settling, so
        // that the module settles over this platform.
        var platform = new FakeConsentPlatform { ConsentMap = map };
        DataUsageConsentManager.RegisterService(platform);
        GameTestSupport.TestAds.SettleConsent(runFrames, Area.EuropeEconomicArea);
        return platform;
    }
}
