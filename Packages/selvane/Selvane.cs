using System.Collections;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Utilities;
using Platform.InAppReview;

namespace KorvessaGames.SelvaneModule;

/// <summary>
/// Asks the player for a store rating. The plain flow goes straight to the store's in-app review; the biased
/// flow first shows the game's own prompt and sends only willing players on to it. Neither asks a player who
/// said not to ask again.
/// </summary>
public sealed class Selvane : Module<Selvane, SelvaneConfig, SelvaneDebugger>
{
    public const string Name = "Selvane";
    public const string DontAskAgainKey = "DontAskAgain";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    private static ILog Log => Instance.Logger;

    public static bool DontAskAgain
    {
        get => PlayerPrefs.GetInt(DontAskAgainKey, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(DontAskAgainKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Runs the configured flow; <paramref name="onDismiss"/> is called once, when the player is done with it.</summary>
    public static void RequestJudgement(Action? onDismiss)
    {
        if (Config is { UseBiasedRequestAndroid: true }) RequestBiased(onDismiss);
        else RequestReview(onDismiss);
    }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Config?.promptPrefab is null)
        {
            Logger.Error("PromptPrefab is not set!");
            FailureReason = FailureReason.InvalidConfig;
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        setResult(InitializationResult.Initialized);
    }

    private static void RequestReview(Action? onDismiss)
    {
        if (DontAskAgain)
        {
            onDismiss?.Invoke();
            return;
        }

        ReviewRoutine(new ReviewManager(), onDismiss).Start();
    }

    private static IEnumerator ReviewRoutine(ReviewManager reviews, Action? onDismiss)
    {
        var request = reviews.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Error(request.Error.ToString());
            onDismiss?.Invoke();
            yield break;
        }

        var launch = reviews.LaunchReviewFlow(request.GetResult());
        yield return launch;
        onDismiss?.Invoke();
        if (launch.Error != ReviewErrorCode.NoError) Log.Error(launch.Error.ToString());
    }

    private static void RequestBiased(Action? onDismiss)
    {
        if (DontAskAgain)
        {
            onDismiss?.Invoke();
            return;
        }

        // Without a prompt there is nothing to ask with; the caller is not left waiting.
        var prompt = Config?.promptPrefab is { } prefab ? EngineObject.Instantiate(prefab).GetComponent<RatingPromptBase>() : null;
        if (prompt is null)
        {
            Log.Error("PromptPrefab is not set!");
            onDismiss?.Invoke();
            return;
        }

        prompt.AskForRating(response =>
        {
            EngineObject.Destroy(prompt.gameObject);
            switch (response)
            {
                case UserResponse.DontAskMeAgain:
                    onDismiss?.Invoke();
                    DontAskAgain = true;
                    break;
                case UserResponse.WontRate:
                    onDismiss?.Invoke();
                    break;
                default:
                    RequestReview(onDismiss);
                    break;
            }
        });
    }
}
