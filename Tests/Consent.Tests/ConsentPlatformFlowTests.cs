/*
 * Runs the consent module over the desktop consent platform through its adapter, with
 * ConsentPlatformScript setting the platform's behaviour and button clicks playing the player.
 * Launch sets the configs, registers the adapter and starts the module; the test then pumps frames
 * until the layer, the default popup or the final state appears. StartRun followed by another
 * Launch plays the next start of the game, where location and answers must come from what the
 * earlier run stored. The asserts read both the adapter's own state and the module's queries,
 * since the two can differ: a failed adapter still leaves the module Initialized.
 */
using Engine;
using Engine.UI;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using KorvessaGames.DataUsageConsent.Services.Usercentrics;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.PrivacyPolicyPopup;
using Platform.ConsentPlatform;
using Platform.DebugPanel;
using Platform.Localization;

namespace Consent.Tests;

/// <summary>
/// Answer handles OnlyAnalytics in its default branch, so a value added here needs a case of its
/// own or it will act as OnlyAnalytics.
/// </summary>
public enum LayerAnswer { AcceptAll, DenyAll, OnlyAnalytics }

/// <summary>The consent module over the desktop consent platform, through the adapter, as the game runs it.</summary>
public class ConsentPlatformFlowTests : ConsentWorld
{
    /// <summary>
    /// This id and the next are template ids: they key both the string overload of GetConsent and
    /// the switches in the layer's service list.
    /// </summary>
    private const string Analytics = "diWdt4yLB";
    private const string AppLovin = "fHczTMzX8";
    /// <summary>
    /// The same vendor under its numeric provider id; the ulong type picks the GetConsent overload
    /// for provider ids.
    /// </summary>
    private const ulong AppLovinProvider = 1301;
    private static readonly int[] GooglePurposes = [1, 7];

    /// <summary>
    /// Looked up on each use instead of kept in a field, so that after StartRun a test talks to the
    /// current run's instance.
    /// </summary>
    private static UsercentricsDataUsageConsentService Adapter => UsercentricsDataUsageConsentService.Instance;

    /// <summary>
    /// Null while no layer is open, which the tests use both as a wait condition and as proof that
    /// the platform did not ask.
    /// </summary>
    private static ConsentLayerDialog? Layer => Usercentrics.Instance.Layer;

    /// <summary>
    /// The OnlyAnalytics row shows which query follows which switch: vendor 755 goes to Yes with
    /// the analytics template, while the provider id stays at No with its own template.
    /// </summary>
    public static TheoryData<LayerAnswer, UserResponse, UserResponse, UserResponse, UserResponse> Answers => new()
    {
        // answer, analytics template, AppLovin template, vendor 755 for purposes 1 and 7, AppLovin's provider id
        { LayerAnswer.AcceptAll, UserResponse.Yes, UserResponse.Yes, UserResponse.Yes, UserResponse.Yes },
        { LayerAnswer.DenyAll, UserResponse.No, UserResponse.No, UserResponse.No, UserResponse.No },
        { LayerAnswer.OnlyAnalytics, UserResponse.Yes, UserResponse.No, UserResponse.Yes, UserResponse.No },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheFirstLayersAnswerReachesEveryQueryAndHoldsOnTheNextLaunch(LayerAnswer answer, UserResponse analytics, UserResponse appLovin,
        UserResponse vendor, UserResponse provider)
    {
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea);
        // Waiting for the final state too makes a flow that skips the layer fail at the assert
        // below and not by a time-out.
        Pump(() => Layer is not null || IsFinal);
        Assert.NotNull(Layer);
        Assert.False(Layer.ShowsServices);
        // The module must not report a result while the player still has the layer open.
        Assert.Equal(InitializationResult.Initializing, DataUsageConsentManager.Instance.State.Value);

        Answer(Layer, answer);
        Pump(() => IsFinal);

        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
        // Yes even in the DenyAll row: this overall value does not mirror the choices, which only
        // the template, vendor and provider queries show.
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        Assert.Null(TestPrompt.Open);
        AssertAnswers();

        StartRun();
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea);
        Pump(() => IsFinal);

        // The stored answer is enough, so the second launch reaches its final state with no click.
        Assert.Null(Layer);
        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
        AssertAnswers();

        // Called after the answer and again after the relaunch, so both are held to the same row
        // of the table.
        void AssertAnswers()
        {
            Assert.Equal(Area.EuropeEconomicArea, DataUsageConsentManager.CurrentArea);
            Assert.Equal(("DE", "BE"), (DataUsageConsentManager.CountryCode, DataUsageConsentManager.RegionCode));
            Assert.Equal(analytics, DataUsageConsentManager.GetConsent(Analytics));
            Assert.Equal(appLovin, DataUsageConsentManager.GetConsent(AppLovin));
            Assert.Equal(vendor, DataUsageConsentManager.GetConsent(755, GooglePurposes));
            Assert.Equal(provider, DataUsageConsentManager.GetConsent(AppLovinProvider));
        }
    }

    [Fact]
    public void InCaliforniaThePlatformAsksAndReportsItsOwnArea()
    {
        Launch(Area.California, ConsentPlatformLocation.California);
        Pump(() => Layer is not null);

        Layer!.DenyAllButton.onClick.Invoke();
        Pump(() => IsFinal);

        Assert.Equal(Area.California, DataUsageConsentManager.CurrentArea);
        // Denying all shows up as the opt-out flag, the second Y of the US privacy string.
        Assert.Equal("1YYN", Adapter.USPString);
        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent(Analytics));
    }

    [Fact]
    public void OutsideTheRegulatedAreasThePlatformAsksNothingAndTheDefaultPopupDoes()
    {
        // The lookup and the platform disagree on purpose: the lookup's area sends the flow to the
        // platform, whose own location then decides, so the area ends as Safe.
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.Outside);
        Pump(() => TestPrompt.Open is not null || Layer is not null);

        Assert.Null(Layer);
        TestPrompt.Open!.Confirm();
        Pump(() => IsFinal);

        // Shows that the popup came because the platform had nothing to ask, not because its start
        // failed.
        Assert.True(Adapter.Ready);
        Assert.Equal(Area.Safe, DataUsageConsentManager.CurrentArea);
        // Where the platform requires no consent, a template query answers Yes without looking at
        // any stored choice.
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(Analytics));
    }

    /// <summary>
    /// The text picks the fault to inject, and the reason is what the adapter must report for it.
    /// "offline" matches neither script flag and is set through Application instead.
    /// </summary>
    public static TheoryData<string, FailureReason> Failures => new()
    {
        { "offline", FailureReason.NoInternet },
        { "start fails", FailureReason.ThirdParty },
        { "TCF never answered", FailureReason.Timeout },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void APlatformThatCannotStartEndsInTheDefaultFlow(string failure, FailureReason reason)
    {
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea, script =>
        {
            script.FailStart = failure == "start fails";
            script.NeverAnswerTcfRequest = failure == "TCF never answered";
        });
        // Launch has only begun the start; the flag is in place before the first pumped frame
        // carries it on.
        if (failure == "offline") Application.forceOffline = true;
        // The shared start time-out, shortened from its 10 s.
        TimeoutManager.Instance.CreateContext(TimeoutManager.InitializationContext, 1f);

        Pump(() => TestPrompt.Open is not null || Layer is not null);

        Assert.Null(Layer);
        // Read from the adapter, because the module hides the platform's failure: it falls back to
        // the popup and still ends as Initialized.
        Assert.Equal((InitializationResult.FailedToInitialize, reason), (Adapter.State.Value, Adapter.FailureReason));
        TestPrompt.Open!.Confirm();
        Pump(() => IsFinal);
        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
    }

    /// <summary>
    /// The last column also picks the answer given: where a layer shows, Yes clicks Accept All and
    /// No clicks Deny All. In the Outside row no layer shows and the confirmed popup leads to Yes.
    /// </summary>
    public static TheoryData<ConsentPlatformLocation, Area, bool, UserResponse> ChosenLocations => new()
    {
        // location chosen on the page, area after the relaunch, the platform's first layer shown, analytics template after answering
        { ConsentPlatformLocation.EuropeanEconomicArea, Area.EuropeEconomicArea, true, UserResponse.No },
        { ConsentPlatformLocation.California, Area.California, true, UserResponse.Yes },
        { ConsentPlatformLocation.Outside, Area.Safe, false, UserResponse.Yes },
    };

    [Theory]
    [MemberData(nameof(ChosenLocations))]
    public void ALocationChosenOnTheDebugPageHoldsFromTheNextLaunchWithTheShippedLookup(ConsentPlatformLocation location, Area area, bool firstLayer,
        UserResponse analytics)
    {
        UseConfig(new DataUsageConsentConfig());
        DebugOptionsPanel.Initialize();
        // The debug page comes from the module's load hooks, so they have to be found and run
        // before the categories are built; Single throws if the page is missing or there twice.
        LoadHooks.Discover([typeof(DataUsageConsentManager).Assembly]);
        LoadHooks.Run(LoadWave.AfterFirstScene);
        var page = DebugOptionsPanel.BuildCategories().Single(static c => c.Name == "Consent Platform").Options;
        ((DebugProperty)page.Single(static o => o.Name == "Location")).SetValue(location);

        StartRun();
        // This overload leaves the script untouched, so the platform reads the location chosen on
        // the page.
        Launch(new PlatformRegulationLookupService());
        Pump(() => Layer is not null || TestPrompt.Open is not null);
        Assert.Equal(firstLayer, Layer is not null);
        if (Layer is { } layer) Answer(layer, analytics == UserResponse.Yes ? LayerAnswer.AcceptAll : LayerAnswer.DenyAll);
        else TestPrompt.Open!.Confirm();
        Pump(() => IsFinal);

        // The run before this one asked the player; this third run must ask nothing, which shows
        // that location and answer were both kept.
        StartRun();
        Launch(new PlatformRegulationLookupService());
        Pump(() => IsFinal);

        Assert.Null(Layer);
        Assert.Null(TestPrompt.Open);
        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
        Assert.Equal(area, DataUsageConsentManager.CurrentArea);
        Assert.Equal(analytics, DataUsageConsentManager.GetConsent(Analytics));
        // Safe is also the area after a lookup that gave no answer, so the log check is needed to
        // tell a real Outside from a lookup that failed.
        Assert.DoesNotContain(Errors, static line => line.Contains("Error while fetching data regulation", StringComparison.Ordinal));
    }

    [Fact]
    public void ALateTcfAnswerIsTakenAtTheFirstLookAfterIt()
    {
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea, static script => script.TcfAnswerDelay = 1f);
        // The TCF data is asked for as the ready status's location is taken.
        Pump(() => Adapter.CountryCode is not null);
        var asked = Time.realtimeSinceStartupAsDouble;
        // Waits on the adapter and not on the module, whose start would go on waiting for the
        // player to answer the first layer.
        Pump(() => Adapter.State.Value != InitializationResult.Initializing);
        var ready = Time.realtimeSinceStartupAsDouble;

        Assert.Equal(InitializationResult.Initialized, Adapter.State.Value);
        // Looks are 167 ms apart, each rounded up to a frame.
        Assert.InRange(ready - asked, 1.0, 1.0 + 0.167 + 4 * SixtiethOfASecond);
    }

    [Fact]
    public void TheSecondLayerChangesTheAnswerLaterAndItsCloseButtonChangesNothing()
    {
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea);
        Pump(() => Layer is not null);
        Layer!.AcceptAll();
        Pump(() => IsFinal);
        var advancedClosed = 0;
        // Both counters are attached after the first answer, so events raised during the start are
        // not counted.
        DataUsageConsentManager.AdvancedConsentFormClosed += () => advancedClosed++;
        var updates = 0;
        DataUsageConsentManager.ConsentUpdated += () => updates++;

        DataUsageConsentManager.ShowAdvancedConsentForm();
        Assert.True(Layer!.ShowsServices);
        // The list was opened directly and not from the first layer, so there is nothing to go
        // back to.
        Assert.False(Layer.BackButton.gameObject.activeSelf);
        Layer.CloseButton.onClick.Invoke();
        // Closing raises the closed event but no update, and the answers stay as Accept All left
        // them.
        Assert.Equal((1, 0), (advancedClosed, updates));
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(AppLovin));

        DataUsageConsentManager.ShowAdvancedConsentForm();
        // Accept All left this switch on, so a single click turns it off; nothing is stored until
        // Save.
        Layer!.SwitchOf(AppLovin).onClick.Invoke();
        Layer.SaveButton.onClick.Invoke();

        // The counts run on from the first visit: the second close makes two, and Save gives the
        // only update.
        Assert.Equal((2, 1), (advancedClosed, updates));
        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent(AppLovin));
        Assert.Equal(UserResponse.No, DataUsageConsentManager.GetConsent(AppLovinProvider));
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.GetConsent(Analytics));
    }

    /// <summary>
    /// The rows cover text that is no JSON, an empty file, and the literal null, which is valid
    /// JSON but yields no object.
    /// </summary>
    [Theory]
    [InlineData(ConsentRecord.FileName, "{ not json")]
    [InlineData(ConsentRecord.FileName, "")]
    [InlineData(ConsentRecord.FileName, "null")]
    [InlineData(ConsentPlatformScript.FileName, "")]
    public void AnUnreadableOrEmptyFileIsKeptAsideAndThePlayerIsAskedAgain(string file, string content)
    {
        var folder = Path.Combine(DataFolder, "consent-platform");
        Directory.CreateDirectory(folder);
        // Written before Launch, which changes the script and starts the platform, so the bad file
        // is already there at the first read.
        File.WriteAllText(Path.Combine(folder, file), content);

        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea);
        Pump(() => Layer is not null);

        var kept = Assert.Single(Directory.GetFiles(folder, file + ".corrupt*"));
        // The bad file is moved aside with its content unchanged, and the single error below means
        // it is reported once.
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.Single(Errors, line => line.Contains(file + " is unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bare "zh" row gets the simplified texts, and "ja", which the platform does not carry,
    /// gets the English ones.
    /// </summary>
    public static TheoryData<string, string, string> DeviceLanguages => new()
    {
        // the device's language, the first layer's Accept All, the list's Save
        { "de", "Alle akzeptieren", "Speichern" },
        { "zh-hans", "全部接受", "保存" },
        { "zh-hant", "全部接受", "儲存" },
        { "zh", "全部接受", "保存" },
        { "ja", "Accept All", "Save" },
    };

    [Theory]
    [MemberData(nameof(DeviceLanguages))]
    public void TheLayersSpeakTheDevicesLanguageAndOneThePlatformDoesNotCarryReadsEnglish(string device, string acceptAll, string save)
    {
        // Has to be set before Launch, so that the layer's captions are made in this language.
        SystemLanguage.Probe = () => device;
        Launch(Area.EuropeEconomicArea, ConsentPlatformLocation.EuropeanEconomicArea);
        Pump(() => Layer is not null);

        Assert.Equal(acceptAll, Caption(Layer!.AcceptAllButton));
        Layer.MoreOptionsButton.onClick.Invoke();
        Assert.Equal(save, Caption(Layer.SaveButton));
    }

    /// <summary>
    /// Relies on the button having a Text child; without one the test fails with a null reference.
    /// </summary>
    private static string Caption(Button button) => button.GetComponentInChildren<Text>()!.text;

    private static void Answer(ConsentLayerDialog layer, LayerAnswer answer)
    {
        switch (answer)
        {
            case LayerAnswer.AcceptAll:
                layer.AcceptAllButton.onClick.Invoke();
                break;
            case LayerAnswer.DenyAll:
                layer.DenyAllButton.onClick.Invoke();
                break;
            default:
                layer.MoreOptionsButton.onClick.Invoke();
                Assert.True(layer.ShowsServices);
                // One click gives consent only because the switch starts off. The other switches
                // are saved as they stand, which is why the table expects No for the second
                // template.
                layer.SwitchOf(Analytics).onClick.Invoke();
                layer.SaveButton.onClick.Invoke();
                break;
        }
    }

    private void Launch(Area lookup, ConsentPlatformLocation location, Action<ConsentPlatformScript>? script = null)
    {
        // The script is changed before the module starts. The caller's action runs after the
        // location is set, so it can add faults or even override the location.
        ConsentPlatformScript.Change(s =>
        {
            s.Location = location;
            script?.Invoke(s);
        });
        Launch(new ManualLookup(lookup));
    }

    /// <summary>Starts the module over the desktop platform as its script in the data folder stands.</summary>
    private void Launch(IGetAreaResultAsyncHandler lookup)
    {
        UseConfig(new DataUsageConsentConfig
        {
            DataRegulationLookupService = lookup,
            DefaultPopupPrefab = GameObject.CreateTemplate("Consent", typeof(TestPrompt)),
        });
        UseConfig(new UsercentricsDataUsageConsentServiceConfig());
        TestPrompt.Forget();
        DataUsageConsentManager.RegisterService(Adapter);
        DataUsageConsentManager.PreInitialize();
        PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();
    }
}
