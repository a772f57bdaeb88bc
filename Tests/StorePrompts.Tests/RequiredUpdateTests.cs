/*
 * Checks when Gravick's start-up holds the player at an update popup, and how that start then
 * finishes, waits, fails or recovers. Start gives the running game version 1.0.0, supplies both
 * configs, initializes Zarnoth and then Gravick, and runs one frame; the tests read
 * Gravick.Instance.State and the live popups afterwards. Time and input move only through RunFor,
 * RunFrames and PressBack, so a click or key is checked after the frames it needs. A test with a
 * second case calls StartRun between the two.
 */
using Engine;
using Game.UI;
using KorvessaGames.GravickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;

namespace StorePrompts.Tests;

public class RequiredUpdateTests : PromptWorld
{
    private const string StoreLink = "https://rereru.example/wolvane/play-store";

    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.9. A missing part ranks below a written zero:
    /// minimum 1.4.0 asks at 1.4, while minimum 1.2 does not at 1.2.0. Both sides need two to four
    /// plain numbers; a lone 2, a fifth part, a sign, a letter, a leading space or a number too
    /// large leaves that side unparsed, and then no update is asked for.
    /// </summary>
    public static TheoryData<string?, string, bool> Versions => new()
    {
        // minimum, running, update asked for
        { "1.4.0", "1.4", true },
        { "1.4", "1.4", false },
        { "1.4.0", "1.4.0", false },
        { "1.10", "1.9", true },
        { "1.9", "1.10", false },
        { "2.0", "1.99.99.99", true },
        { "1.2.0.1", "1.2.0", true },
        { "1.2", "1.2.0", false },
        { "2", "1.0", false },
        { "", "1.0", false },
        { null, "1.0", false },
        { "1.2.3.4.5", "1.0", false },
        { "1.-1", "1.0", false },
        { "1.a", "1.0", false },
        { "1..2", "1.0", false },
        { " 1.5", "1.0", false },
        { "99999999999.0", "1.0", false },
        { "2.0", "1.0-beta", false },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void OnlyAParsedMinimumAboveTheParsedVersionAsksForAnUpdate(string? minimum, string running, bool asked) =>
        Assert.Equal(asked, Gravick.IsUpdateRequired(minimum, running));

    [Fact]
    public void ASoftUpdateOpensTheStoreAndFinishesWhenSkipped()
    {
        Start("2.0", forced: false);
        var popup = Assert.Single(Live<UpdateRequiredPopup>());
        Assert.Equal((false, true, true), (popup.updateButton!.gameObject.activeSelf, popup.updateSoftButton!.gameObject.activeSelf,
            popup.skipVersionButton!.gameObject.activeSelf));
        // The start stays open for as long as the popup waits for an answer.
        Assert.Equal(InitializationResult.Initializing, Gravick.Instance.State.Value);

        popup.updateSoftButton.onClick.Invoke();
        // Opening the store is no answer: the popup has to outlast this half second, which also
        // makes the response duration measured below greater than zero.
        RunFor(0.5f);
        Assert.Equal([StoreLink], Opened.Urls);
        Assert.Single(Live<UpdateRequiredPopup>());

        popup.skipVersionButton.onClick.Invoke();
        Assert.Equal(InitializationResult.Initialized, Gravick.Instance.State.Value);
        Assert.True(Gravick.Instance.UserResponseDuration > 0);
        // Skipping completes the start at once, but the popup object is only required to be gone a
        // moment later.
        RunFor(0.3f);
        Assert.Empty(Live<UpdateRequiredPopup>());
    }

    [Fact]
    public void TheBackKeySkipsASoftUpdateButNeverAForcedOne()
    {
        Start("2.0", forced: false);
        PressBack();
        Assert.Equal(InitializationResult.Initialized, Gravick.Instance.State.Value);

        // The first case has already brought the state to Initialized, so the forced one needs a
        // run of its own.
        StartRun();
        Start("2.0", forced: true);
        var popup = Assert.Single(Live<UpdateRequiredPopup>());
        Assert.Equal((true, false, false), (popup.updateButton!.gameObject.activeSelf, popup.updateSoftButton!.gameObject.activeSelf,
            popup.skipVersionButton!.gameObject.activeSelf));
        PressBack();
        popup.updateButton.onClick.Invoke();
        // Two seconds is far longer than the 0.3 a skipped popup is given to go, so a forced popup
        // that wrongly closed would be missed by the checks below.
        RunFor(2f);

        Assert.Equal(InitializationResult.Initializing, Gravick.Instance.State.Value);
        Assert.Single(Live<UpdateRequiredPopup>());
        Assert.Equal([StoreLink], Opened.Urls);
    }

    [Fact]
    public void AnUpToDateOrUnreadableVersionFinishesAtOnce()
    {
        Start("1.0", forced: true);
        Assert.Equal(InitializationResult.Initialized, Gravick.Instance.State.Value);
        Assert.Empty(Live<UpdateRequiredPopup>());

        StartRun();
        // A minimum that does not parse must not lock players out, even with forceUpdate on.
        Start("soon", forced: true);
        Assert.Equal(InitializationResult.Initialized, Gravick.Instance.State.Value);
        Assert.Empty(Live<UpdateRequiredPopup>());
    }

    [Fact]
    public void OfflineTheStartFailsAndTheCheckRunsWhenTheNetworkReturns()
    {
        // Touched before the network drops, so that the manager is there to notice the change
        // during the 2.5 seconds that follow.
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        Application.forceOffline = true;
        RunFor(2.5f);
        Start("2.0", forced: false);
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.NoInternet), (Gravick.Instance.State.Value, Gravick.Instance.FailureReason));
        Assert.Empty(Live<UpdateRequiredPopup>());

        Application.forceOffline = false;
        RunFor(2.5f);

        // Nobody calls Initialize again: the returning connection alone runs the version check and
        // brings up the popup.
        Assert.True(Gravick.Instance.LateInitialized);
        Assert.Single(Live<UpdateRequiredPopup>());
    }

    [Fact]
    public void WithoutAPopupTheStartFails()
    {
        // Bypasses Start, which always supplies a popup template; here gravickPopupPrefab stays
        // unset.
        UseConfig(new GravickConfig { minimumVersion = "2.0" });
        Gravick.Instance.Initialize();

        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.InvalidConfig), (Gravick.Instance.State.Value, Gravick.Instance.FailureReason));
        Assert.Contains(Errors, static line => line.Contains("Gravick Popup Prefab is invalid!", StringComparison.Ordinal));
    }

    private void PressBack()
    {
        // The key press takes effect only when a frame runs, hence the single frame after it.
        Input.FeedKeyDown(KeyCode.Escape);
        RunFrames(1);
    }

    /// <summary>
    /// Version and configs must be in place before either Initialize call. Against 1.0.0 a minimum
    /// of 2.0 brings the popup, while 1.0 does not, as its missing third part ranks below the
    /// written zero.
    /// </summary>
    private void Start(string minimum, bool forced)
    {
        Application.version = "1.0.0";
        UseConfig(new ZarnothConfig());
        UseConfig(new GravickConfig
        {
            minimumVersion = minimum, forceUpdate = forced, playStoreLink = StoreLink, gravickPopupPrefab = UpdateRequiredPopupTemplate.Build(),
        });
        Zarnoth.Instance.Initialize();
        Gravick.Instance.Initialize();
        RunFrames(1);
    }
}
