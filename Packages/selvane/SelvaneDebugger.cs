/*
 * Puts the rating module's state and a trigger for its flow on the debug panel. The views take
 * lambdas rather than values, so they read the setting or config when evaluated. A separate load
 * hook adds a switch for the review store itself, independent of the module's debugger.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.DebugPanel;
using Platform.InAppReview;

namespace KorvessaGames.SelvaneModule;

public sealed class SelvaneDebugger : ModuleDebugger<SelvaneDebugger, Selvane, SelvaneConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        AddRequiredView("DontAskAgain", static () => Selvane.DontAskAgain, null, 0);
    }

    protected override void InitializeOptionalParameters()
    {
        // Runs the real flow, so with DontAskAgain set it only logs the dismissal and shows no
        // prompt.
        AddOptionalButton("RequestJudgement", static () => Selvane.RequestJudgement(static () => LogManager.GetLogger(Selvane.Name).Debug("Judgement Dismissed")), 0);
        AddOptionalView("UseBiasedRequest", static () => ModuleConfig?.UseBiasedRequestAndroid ?? false, null, 0);
        // Without a config this reads 0, whereas StarredRatingPrompt falls back to 4.
        AddOptionalView("MinimumStarsRequired", static () => ModuleConfig?.MinimumStarsRequired ?? 0, null, 0);
    }
}

/// <summary>The desktop's in-app review on the debug panel: whether a store answers the review requests.</summary>
internal static class InAppReviewDebugOptions
{
    public const string Category = "In-App Review";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Review Store", Category, static () => ReviewManager.Store, static value => ReviewManager.Store = value, 0));
    }
}
