/*
 * Checks the rows that the consent module adds to the debug panel, with and without a consent
 * service. BuildPage brings the module up in order, optionally feeds the fake service its consent
 * strings, and only then initialises the debugger whose rows are read. Rows are found by name
 * through Value and Press, which read a property or push a button. The managers are reached
 * through static members and singletons, so the steps in BuildPage act on shared state.
 */
using KorvessaGames.DataUsageConsent;
using KorvessaGames.PrivacyPolicyPopup;
using Platform.DebugPanel;

namespace Consent.Tests;

public class ConsentDebugPageTests : ConsentWorld
{
    /// <summary>
    /// These rows appear with or without a service; their order counts, because the lists are
    /// compared in sequence.
    /// </summary>
    private static readonly string[] StoredAnswerRows =
        ["CollapseOptions", "SetUserConsentToYes", "SetUserConsentToNo", "SetUserConsentToUnknown", "DataRegulationLookupService", "PreATTPopupEnabled"];

    [Fact]
    public void WithAPlatformThePageShowsItsRowsAndTheStringsAsTheyStoodWhenTheModuleWasReady()
    {
        var service = new FakeConsentService { IsConsentRequiredInThisLocation = true, CurrentArea = Area.EuropeEconomicArea };
        // The callback runs once consent is final and before the debugger starts, so these are the
        // strings the page captures.
        BuildPage(service, () =>
        {
            var tc = new TcStringBuilder { VendorConsents = [1, 2, 755], PurposeConsents = [1, 3], PurposeInterests = [2] }.Build();
            service.Update(new Dictionary<string, bool> { ["diWdt4yLB"] = true, ["fHczTMzX8"] = false }, tc, "2~1.35~dv.9");
        });

        // The service's block follows six other rows, hence the skip, and opens with a row named
        // after the service's class.
        Assert.Equal(["FakeConsentService", "UserAdTracking", "CurrentArea", "GeoLocationFetchingFailed", "IsConsentRequiredInThisLocationFromCmp", "ShouldCollectConsentFromCmp"],
            RequiredRows().Skip(6).Take(6).Select(static o => o.Name));
        Assert.Equal("EuropeEconomicArea", Value(RequiredRows(), "CurrentArea"));
        var page = DataUsageConsentDebugger.Instance.OptionalContainer.Options;
        Assert.Equal([.. StoredAnswerRows, "CountryCode", "RegionCode", "LogTCFData", "LogACData", "ShowBasicConsentForm", "ShowAdvancedConsentForm",
            "diWdt4yLB", "fHczTMzX8", "VendorConsents", "VendorLegitimateInterests", "PurposeConsents", "PurposeLegitimateInterests", "ATPs"], page.Select(static o => o.Name));
        Assert.Equal((true, false), (Value(page, "diWdt4yLB"), Value(page, "fHczTMzX8")));
        // Ids are joined with a semicolon after each one, so 1 and 3 give "1;3;" and an empty list
        // gives an empty string.
        Assert.Equal(("1;2;755;", "", "1;3;", "2;", "1;35;"),
            (Value(page, "VendorConsents"), Value(page, "VendorLegitimateInterests"), Value(page, "PurposeConsents"), Value(page, "PurposeLegitimateInterests"), Value(page, "ATPs")));

        // The service now says false and has empty strings, yet the row keeps true: the page shows
        // a snapshot, not live values.
        service.Update(new Dictionary<string, bool> { ["diWdt4yLB"] = false }, "", "");
        Assert.Equal(true, Value(page, "diWdt4yLB"));

        Press(page, "ShowAdvancedConsentForm");
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        Press(page, "SetUserConsentToNo");
        Assert.Equal(UserResponse.No, DataUsageConsentManager.UserConsent);
        Press(page, "SetUserConsentToUnknown");
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.UserConsent);
    }

    [Fact]
    public void WithoutAPlatformThePageHasNoServiceRows()
    {
        BuildPage(null, null);

        Assert.DoesNotContain(RequiredRows(), static o => o.Name == "FakeConsentService");
        Assert.Equal(StoredAnswerRows, DataUsageConsentDebugger.Instance.OptionalContainer.Options.Select(static o => o.Name));
        Assert.Equal("ManualLookup", Value(DataUsageConsentDebugger.Instance.OptionalContainer.Options, "DataRegulationLookupService"));
    }

    private void BuildPage(FakeConsentService? service, Action? beforePage)
    {
        // The order matters: the configuration, the stored answer and the service are in place
        // before PreInitialize, and Pump waits for a final consent state before the callback and
        // the debugger run.
        DebugOptionsPanel.Initialize();
        UseConfig(new DataUsageConsentConfig { DataRegulationLookupService = new ManualLookup(Area.EuropeEconomicArea) });
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        if (service is not null) DataUsageConsentManager.RegisterService(service);
        DataUsageConsentManager.PreInitialize();
        PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();
        Pump(() => IsFinal);
        beforePage?.Invoke();
        DataUsageConsentDebugger.Instance.Initialize();
        RunFor(5.1f);
    }

    /// <summary>
    /// The categories are built anew on each call, and Single throws if the consent category is
    /// missing or appears twice.
    /// </summary>
    private static IReadOnlyList<DebugOption> RequiredRows() =>
        DebugOptionsPanel.BuildCategories().Single(static c => c.Name == nameof(DataUsageConsentManager)).Options;

    /// <summary>
    /// A lookup is also a check: Single fails on a missing or repeated name, and the cast fails if
    /// the row is not a property.
    /// </summary>
    private static object? Value(IEnumerable<DebugOption> options, string name) => ((DebugProperty)options.Single(o => o.Name == name)).Value;

    private static void Press(IEnumerable<DebugOption> options, string name) => ((DebugButton)options.Single(o => o.Name == name)).Press();
}
