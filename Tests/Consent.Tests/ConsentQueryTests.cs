/*
 * Checks the three kinds of consent query: by template id from the platform's map, by vendor and
 * purposes from the TC string, and by provider id from the AC string. StartInEea brings the module
 * to Initialized over a fake platform that requires consent; the test then pushes data with the
 * fake's Update, which raises ConsentUpdated, and asks. Unknown stands for data that never came,
 * and No for data that came but gives no consent. The last test skips the start and shows the
 * answers without such a platform.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;

namespace Consent.Tests;

public class ConsentQueryTests : ConsentWorld
{
    /// <summary>
    /// Requiring consent is what makes the queries read the data; otherwise they would answer Yes.
    /// </summary>
    private readonly FakeConsentService _service = new() { IsConsentRequiredInThisLocation = true };

    private void StartInEea()
    {
        UseConfig(new DataUsageConsentConfig { DataRegulationLookupService = new ManualLookup(Area.EuropeEconomicArea) });
        // With an answer stored and ShouldCollectConsent left false no form opens, so the pump
        // below ends without a click.
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.RegisterService(_service);
        DataUsageConsentManager.PreInitialize();
        KorvessaGames.PrivacyPolicyPopup.PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();
        Pump(() => IsFinal);

        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
    }

    /// <summary>
    /// Runs six queries in both vendor encodings, twelve cases in all, since the encoding must not
    /// change an answer. Vendor 755 has consent, and so do purposes 1 and 3; purpose 2 is only in
    /// the interests, so [1, 2] gives No. Vendor 10 passes for [2, 7] through the interests alone.
    /// An empty purpose list and the unlisted vendor 99 give No.
    /// </summary>
    public static TheoryData<bool, int, int[], UserResponse> VendorQueries()
    {
        var data = new TheoryData<bool, int, int[], UserResponse>();
        foreach (var ranges in new[] { false, true })
        {
            data.Add(ranges, 755, [1, 3], UserResponse.Yes);
            data.Add(ranges, 755, [1, 2], UserResponse.No);
            data.Add(ranges, 10, [2, 7], UserResponse.Yes);
            data.Add(ranges, 10, [1], UserResponse.No);
            data.Add(ranges, 755, [], UserResponse.No);
            data.Add(ranges, 99, [1], UserResponse.No);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(VendorQueries))]
    public void VendorQueriesReadTheTcString(bool ranges, int vendor, int[] purposes, UserResponse expected)
    {
        StartInEea();
        var tc = new TcStringBuilder
        {
            VendorConsents = [1, 2, 755], VendorInterests = [10], PurposeConsents = [1, 3], PurposeInterests = [2, 7], RangeEncoding = ranges,
        }.Build();

        _service.Update(new Dictionary<string, bool>(), tc, "2~1~dv.");

        Assert.Equal(expected, DataUsageConsentManager.GetConsent(vendor, purposes));
    }

    [Fact]
    public void TemplateQueriesReadTheLiveMapAndTheStoreKeepsItAcrossLaunches()
    {
        var updates = 0;
        // Attached before the start, so the count of one below also shows that the start itself
        // raised no update.
        DataUsageConsentManager.ConsentUpdated += () => updates++;
        StartInEea();
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.GetConsent("diWdt4yLB"));

        _service.Update(new Dictionary<string, bool> { ["diWdt4yLB"] = true, ["fHczTMzX8"] = false }, "", "");

        Assert.Equal(1, updates);
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent("diWdt4yLB"));
        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent("fHczTMzX8"));
        // An id missing from the map is Unknown, not No.
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.GetConsent("Jy6PlrM3"));
        Assert.Contains(Errors, line => line.Contains("TCString is null or empty", StringComparison.Ordinal));

        StartRun();
        // No service is registered in the new run, so the map and the codes can only come from the
        // store.
        Assert.Equal(new Dictionary<string, bool> { ["diWdt4yLB"] = true, ["fHczTMzX8"] = false }, DataUsageConsentManager.ConsentMap);
        Assert.Equal("DE", DataUsageConsentManager.CountryCode);
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
    }

    [Fact]
    public void AdditionalConsentIdsAnswerProviderQueriesAndABadStringKeepsThem()
    {
        StartInEea();
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.GetConsent(35UL));

        _service.Update([], "", "2~1.35.41~dv.9.1.2");
        // Only the ids before "dv" count as consented; 9 and 2 are left out, and so 9 answers No
        // below.
        Assert.Equal([1UL, 35UL, 41UL], DataUsageConsentManager.AtpMap);

        // One part too many: the string is rejected and logged, and the earlier ids stay, so 35
        // still answers Yes.
        _service.Update([], "", "2~1.2~dv.3~4");

        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(35UL));
        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent(9UL));
        Assert.Contains(Errors, line => line.Contains("The AC string is not in the expected format.", StringComparison.Ordinal));

        // Well formed but with no consented ids, so unlike the bad string it does replace the set,
        // with an empty one.
        _service.Update([], "", "2~dv.1.35");
        Assert.Empty(DataUsageConsentManager.AtpMap!);
    }

    [Fact]
    public void ARejectedTcStringAnswersNoAndAMissingOneUnknown()
    {
        StartInEea();
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.GetConsent(755, [1]));

        // The asterisk is outside the base64 alphabets, so decoding fails. From then on the answer
        // is No, where a string that never came gave Unknown.
        _service.Update([], "not*base64", "");

        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent(755, [1]));
        Assert.Single(Errors, line => line.Contains("TCString could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutARequiringPlatformEveryQueryAnswersYes()
    {
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent("diWdt4yLB"));
        // The same empty purpose list gives No once a platform requires consent.
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(755, []));
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(1UL));
    }
}
