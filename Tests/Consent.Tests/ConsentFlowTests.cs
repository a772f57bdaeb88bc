/*
 * Drives the consent module's start flow against a scripted area lookup and an optional fake
 * platform, and checks which form the player sees and how the start ends. Apart from the
 * registration test, the tests go through Start, which writes the config and the stored answer,
 * registers the platform, then starts the lookup, the privacy policy and the module. They pump
 * frames until a form opens or the state is final, answer the form and read the module's static
 * state. A StartRun in the middle of a test begins a new run, so the asserts after it show what
 * was kept or stopped.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.PrivacyPolicyPopup;

namespace Consent.Tests;

/// <summary>
/// Start turns these into fake settings: None registers no service, AsksNow alone sets
/// ShouldCollectConsent, AsksNothing starts well but wants no form, and Fails reports
/// FailedToInitialize and requires no consent.
/// </summary>
public enum Platform { None, AsksNow, AsksNothing, Fails }

public class ConsentFlowTests : ConsentWorld
{
    /// <summary>
    /// Null when the run has no platform; `_service?.BasicFormsShown &gt; 0` is then false, so the
    /// same asserts serve both cases. Every Start replaces it, so its counts begin at zero.
    /// </summary>
    private FakeConsentService? _service;

    /// <summary>
    /// Two rules are easy to miss here. A platform that asks does so despite a stored answer: the
    /// row with No and AsksNow shows the first layer and ends with No, because closing the fake's
    /// form changes no answer. A lookup that hangs ends in FailedToInitialize, yet the player is
    /// still asked when no answer is stored.
    /// </summary>
    public static TheoryData<Area?, UserResponse, Platform, bool, bool, InitializationResult, UserResponse> Flows => new()
    {
        // lookup answer (none: hangs), stored answer, platform, default popup shown, first layer shown, result, answer after
        { Area.Safe, UserResponse.Unknown, Platform.None, true, false, InitializationResult.Initialized, UserResponse.Yes },
        { Area.Safe, UserResponse.No, Platform.None, false, false, InitializationResult.Initialized, UserResponse.No },
        { null, UserResponse.Unknown, Platform.None, true, false, InitializationResult.FailedToInitialize, UserResponse.Yes },
        { null, UserResponse.Yes, Platform.None, false, false, InitializationResult.FailedToInitialize, UserResponse.Yes },
        { Area.EuropeEconomicArea, UserResponse.Unknown, Platform.AsksNow, false, true, InitializationResult.Initialized, UserResponse.Yes },
        { Area.EuropeEconomicArea, UserResponse.No, Platform.AsksNow, false, true, InitializationResult.Initialized, UserResponse.No },
        { Area.EuropeEconomicArea, UserResponse.Unknown, Platform.AsksNothing, true, false, InitializationResult.Initialized, UserResponse.Yes },
        { Area.California, UserResponse.Yes, Platform.AsksNothing, false, false, InitializationResult.Initialized, UserResponse.Yes },
        { Area.EuropeEconomicArea, UserResponse.Unknown, Platform.Fails, true, false, InitializationResult.Initialized, UserResponse.Yes },
        { Area.Safe, UserResponse.Unknown, Platform.AsksNow, true, false, InitializationResult.Initialized, UserResponse.Yes },
        { null, UserResponse.Unknown, Platform.AsksNow, true, false, InitializationResult.FailedToInitialize, UserResponse.Yes },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void TheFlowAsksOnceThroughTheRightForm(Area? lookup, UserResponse stored, Platform platform, bool popup, bool firstLayer,
        InitializationResult result, UserResponse after)
    {
        Start(lookup, stored, platform);

        // Rows with a stored answer may open no form at all, so the final state also ends the
        // wait; without it they would time out here.
        Pump(() => TestPrompt.Open is not null || _service?.BasicFormsShown > 0 || IsFinal);
        Assert.Equal(popup, TestPrompt.Open is not null);
        Assert.Equal(firstLayer, _service?.BasicFormsShown > 0);
        TestPrompt.Open?.Confirm();
        // The fake's form stays open until told otherwise, and the event raised here is its signal
        // that the player is done.
        if (firstLayer) _service!.CloseBasicForm();
        Pump(() => IsFinal);

        Assert.Equal(result, DataUsageConsentManager.Instance.State.Value);
        Assert.Equal(after, DataUsageConsentManager.UserConsent);
        Assert.Equal(lookup is null, DataUsageConsentManager.GeoLocationFetchingFailed);
        // A lookup without an answer counts as Safe, the same area the flow uses when the lookup
        // really says so; GeoLocationFetchingFailed tells the two apart.
        Assert.Equal(lookup ?? Area.Safe, DataUsageConsentManager.CurrentArea);
        // A Safe area never starts the platform.
        if (_service is not null) Assert.Equal(lookup is not (null or Area.Safe), _service.Started);
        // Also catches a popup that opened after the first layer was closed.
        Assert.Empty(EngineObject.FindObjectsOfType<TestPrompt>());
    }

    [Fact]
    public void ALateLookupIsCancelledAndItsAnswerIgnored()
    {
        // The stored Yes keeps the popup away, so the flow reaches its final state with nobody
        // answering.
        var lookup = Start(null, UserResponse.Yes, Platform.None);

        Pump(() => IsFinal);

        // The lookup notes its cancellation on its own continuation, which may run after the state
        // is final, hence the wait.
        Assert.True(SpinWait.SpinUntil(() => lookup.Cancelled, TestSupport.WorkerAnswers.Patience));
        // ManualLookup returns EuropeEconomicArea once cancelled, so Safe shows that the late
        // answer was dropped.
        Assert.Equal(Area.Safe, DataUsageConsentManager.CurrentArea);
        Assert.Contains(LinesOf(LogType.Warning), line => line.Contains("GDPR fetching timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void AStartStillWaitingForTheLookupWhenANewRunBeginsLeavesTheNewRunAlone()
    {
        // The long cut-off keeps the time-out from firing during the test, so a cancelled lookup
        // can only be the work of the new run.
        var lookup = Start(null, UserResponse.Unknown, Platform.None, cutOff: TestSupport.WorkerAnswers.Patience);
        RunFrames(2);

        // The new run cancels the lookup and the old start's cut-off with it.
        StartRun();
        Assert.True(SpinWait.SpinUntil(() => lookup.Cancelled, TestSupport.WorkerAnswers.Patience));
        // Gives the old start frames in which it could still open a popup or log its time-out.
        RunFrames(3);

        Assert.Null(TestPrompt.Open);
        Assert.False(DataUsageConsentManager.GeoLocationFetchingFailed);
        Assert.DoesNotContain(LinesOf(LogType.Warning), line => line.Contains("GDPR fetching timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void AKeptLocationPlatformStaysInASafeAreaUntilCodesAreCached()
    {
        Start(Area.Safe, UserResponse.Yes, Platform.AsksNothing, forceCacheLocation: true);
        // Set after Start, which creates the fake, and before the frames in which the flow
        // finishes.
        _service!.CurrentArea = Area.EuropeEconomicArea;
        Pump(() => IsFinal);

        // No codes are cached yet, so the platform starts although the lookup said Safe, and the
        // area it reports replaces the lookup's.
        Assert.True(_service.Started);
        Assert.Equal(Area.EuropeEconomicArea, DataUsageConsentManager.CurrentArea);
        Assert.Equal("DE", DataUsageConsentManager.CountryCode);

        StartRun();
        Start(Area.Safe, UserResponse.Yes, Platform.AsksNothing, forceCacheLocation: true);
        Pump(() => IsFinal);

        // The first run cached the codes, so the platform is left alone this time and the lookup's
        // Safe stands.
        Assert.False(_service.Started);
        Assert.Equal(Area.Safe, DataUsageConsentManager.CurrentArea);
        Assert.Equal("DE", DataUsageConsentManager.CountryCode);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void AStoredAnswerOutsideTheKnownOnesCountsAsNoneIsLoggedAndThePlayerIsAskedAgain(int stored)
    {
        // Start gets Unknown below so that it skips SetUserConsent, which would overwrite this raw
        // value.
        PlayerPrefs.SetInt(DataUsageConsentManager.UserConsentKey, stored);
        Start(Area.Safe, UserResponse.Unknown, Platform.None);

        Pump(() => TestPrompt.Open is not null || IsFinal);
        Assert.NotNull(TestPrompt.Open);
        Assert.Contains(Errors, line => line.Contains("The stored user consent " + stored + " is no known answer", StringComparison.Ordinal));
        TestPrompt.Open!.Confirm();
        Pump(() => IsFinal);

        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
    }

    [Fact]
    public void TheFirstRegistrationWins()
    {
        var first = new FakeConsentService();
        DataUsageConsentManager.RegisterService(first);
        // The second call must neither replace the first service nor throw; Assert.Same compares
        // references, so an equal copy would not pass.
        DataUsageConsentManager.RegisterService(new FakeConsentService());

        Assert.Same(first, DataUsageConsentManager.Service);
    }

    /// <summary>
    /// Returns the lookup so that a test can watch Started and Cancelled. A null lookupAnswer makes
    /// a lookup that never answers, and a stored value of Unknown writes nothing, leaving whatever
    /// the preferences already hold. The service is registered before the module starts, because a
    /// flow without a platform goes to the default popup.
    /// </summary>
    internal ManualLookup Start(Area? lookupAnswer, UserResponse stored, Platform platform, bool forceCacheLocation = false, TimeSpan? cutOff = null)
    {
        var lookup = new ManualLookup(lookupAnswer);
        UseConfig(new DataUsageConsentConfig
        {
            DataRegulationLookupService = lookup,
            DefaultPopupPrefab = GameObject.CreateTemplate("Consent", typeof(TestPrompt)),
            ForceCacheLocation = forceCacheLocation,
        });
        // A lookup that answers runs on a worker thread, which a loaded machine may start late: only one that never
        // answers meets the short cut-off.
        DataUsageConsentManager.LookupCutOff = cutOff ?? (lookupAnswer is null ? TimeSpan.FromMilliseconds(150) : TestSupport.WorkerAnswers.Patience);
        TestPrompt.Forget();
        if (stored != UserResponse.Unknown) DataUsageConsentManager.SetUserConsent(stored);
        _service = platform == Platform.None ? null : new FakeConsentService
        {
            ShouldCollectConsent = platform == Platform.AsksNow,
            IsConsentRequiredInThisLocation = platform != Platform.Fails,
            StartResult = platform == Platform.Fails ? InitializationResult.FailedToInitialize : InitializationResult.Initialized,
        };
        if (_service is not null) DataUsageConsentManager.RegisterService(_service);
        DataUsageConsentManager.PreInitialize();
        // The game starts the lookup a load wave before the flow; a worker thread a loaded machine starts late must not
        // meet the cut-off (or a cancel) before it ran.
        Assert.True(SpinWait.SpinUntil(() => lookup.Started, TestSupport.WorkerAnswers.Patience), "the lookup starts");
        PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();
        return lookup;
    }
}
