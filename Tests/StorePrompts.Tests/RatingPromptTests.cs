/*
 * Follows a rating request from the star prompt through to the store's review sheet and counts how
 * often the caller is told that it is over. UseSelvane chooses between asking for stars first and
 * going straight to the store; Request starts the flow and Press answers it. Whatever path is
 * taken, each request must end in one callback, including when the store is missing or the player
 * has opted out.
 */
using Engine;
using Game.UI;
using KorvessaGames.SelvaneModule;
using Platform.InAppReview;

namespace StorePrompts.Tests;

public enum Answer { Rate, AskLater, DontAskAgain }

public class RatingPromptTests : PromptWorld
{
    /// <summary>
    /// Counts the callbacks over all requests of a test, so a missing or doubled one shows.
    /// </summary>
    private int _dismissed;

    /// <summary>
    /// Searches anew on each use and fails unless exactly one prompt is live, so it is read only
    /// while one is expected.
    /// </summary>
    private static StarredRatingPrompt Prompt => Assert.Single(Live<StarredRatingPrompt>());

    private void Request() => Selvane.RequestJudgement(() => _dismissed++);

    public static TheoryData<int, Answer, ReviewStore, bool, bool> Flows => new()
    {
        // stars tapped, answer, store, store review shown, "DontAskAgain" after
        { 3, Answer.Rate, ReviewStore.Available, false, true },
        { 1, Answer.Rate, ReviewStore.Available, false, true },
        { 4, Answer.Rate, ReviewStore.Available, true, false },
        { 5, Answer.Rate, ReviewStore.Available, true, false },
        { 5, Answer.Rate, ReviewStore.NotFound, false, false },
        { 4, Answer.AskLater, ReviewStore.Available, false, false },
        { 0, Answer.DontAskAgain, ReviewStore.Available, false, true },
    };

    /// <summary>
    /// Fewer than four stars never reach the store and set the opt-out. Four or five do, and leave
    /// it unset even when the store is not found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flows))]
    public void TheStarPromptSendsOnlyWillingPlayersToTheStore(int stars, Answer answer, ReviewStore store, bool reviewShown, bool dontAskAgain)
    {
        UseSelvane(biased: true);
        ReviewManager.Store = store;
        Request();

        var prompt = Prompt;
        Assert.False(prompt.rateButton!.interactable);
        // Stars count from 1 and the list from 0. With none tapped, the rate button must stay
        // disabled.
        if (stars > 0) prompt.starButtons![stars - 1].button!.onClick.Invoke();
        Assert.Equal(stars > 0, prompt.rateButton.interactable);
        // Tapping a star lights it and all before it: 3 gives true, true, true, false, false.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= stars), prompt.starButtons!.Select(static s => s.IsLit));
        Press(prompt, answer);
        RunFor(0.5f);

        Assert.Empty(Live<StarredRatingPrompt>());
        Assert.Equal(reviewShown, ReviewSheet.Current is not null);
        // While the review sheet is up the request is still running, so the callback comes only
        // once the sheet is closed.
        Assert.Equal(reviewShown ? 0 : 1, _dismissed);
        ReviewSheet.Current?.NotNowButton.onClick.Invoke();
        RunFrames(2);
        Assert.Equal(1, _dismissed);
        Assert.Equal(dontAskAgain, Selvane.DontAskAgain);
        Assert.Equal(store == ReviewStore.NotFound, Errors.Any(static line => line.Contains("PlayStoreNotFound", StringComparison.Ordinal)));
    }

    [Fact]
    public void AskLaterAsksAgainAndDontAskAgainEndsBothFlowsAtOnce()
    {
        UseSelvane(biased: true);
        Request();
        Press(Prompt, Answer.AskLater);
        RunFor(0.5f);
        Request();
        Press(Prompt, Answer.DontAskAgain);
        RunFor(0.5f);
        // One callback per answered prompt so far; the opt-out takes effect from the next request
        // on.
        Assert.Equal(2, _dismissed);

        Request();
        UseSelvane(biased: false);
        ReviewManager.Store = ReviewStore.Available;
        Request();

        // No frame has run since the last two requests, so each must have ended inside its call,
        // in either flow.
        Assert.Equal(4, _dismissed);
        Assert.Empty(Live<StarredRatingPrompt>());
        Assert.Null(ReviewSheet.Current);
        // A new run starts here, and the opt-out must survive it.
        StartRun();
        Assert.True(Selvane.DontAskAgain);
    }

    [Fact]
    public void WithoutTheBiasedFlowTheStoreIsAskedStraightAwayAndItsAbsenceStillEndsTheRequest()
    {
        UseSelvane(biased: false);
        Request();
        Assert.Empty(Live<StarredRatingPrompt>());

        // The answer from the store takes some frames. Its absence is logged as an error, yet the
        // request still ends once.
        RunFrames(3);

        Assert.Equal(1, _dismissed);
        Assert.Contains(Errors, static line => line.Contains("PlayStoreNotFound", StringComparison.Ordinal));
    }

    [Fact]
    public void TheModuleFailsItsStartWithoutAPromptAndAStarOutsideTheListChangesNothing()
    {
        // This configuration has no prompt prefab, which has to make the start fail as an invalid
        // configuration.
        UseConfig(new SelvaneConfig());
        Selvane.Instance.Initialize();
        Assert.Equal((KorvessaGames.Orlisk.InitializationResult.FailedToInitialize, KorvessaGames.Orlisk.FailureReason.InvalidConfig),
            (Selvane.Instance.State.Value, Selvane.Instance.FailureReason));

        // Puts a prefab into the configuration already loaded, so a request works after the failed
        // start.
        UseSelvane(biased: true);
        Request();
        var stranger = new GameObject("Stranger").AddComponent<StarRatingButton>();
        // The new star is not in the prompt's list, so it is reported as an error and must not
        // enable the rate button.
        Prompt.OnStarToggled(stranger);

        Assert.False(Prompt.rateButton!.interactable);
        Assert.Contains(Errors, static line => line.Contains("Toggled StarRatingButton is not listed under starButtons.", StringComparison.Ordinal));
    }

    private static void Press(StarredRatingPrompt prompt, Answer answer)
    {
        var button = answer switch
        {
            Answer.Rate => prompt.rateButton,
            Answer.AskLater => prompt.askLaterButton,
            _ => prompt.dontAskMeAgainButton,
        };
        button!.onClick.Invoke();
    }

    /// <summary>
    /// Call it before Request. The new configuration serves a module that has not loaded one yet;
    /// if another is already loaded, its values are overwritten in place.
    /// </summary>
    private static void UseSelvane(bool biased)
    {
        var config = new SelvaneConfig { UseBiasedRequestAndroid = biased, promptPrefab = RatingPromptTemplate.Build() };
        UseConfig(config);
        // The module reads its asset once per run; a test that changes flows changes that asset.
        if (Selvane.Config is { } loaded && !ReferenceEquals(loaded, config))
        {
            loaded.UseBiasedRequestAndroid = biased;
            loaded.promptPrefab = config.promptPrefab;
        }
    }
}
