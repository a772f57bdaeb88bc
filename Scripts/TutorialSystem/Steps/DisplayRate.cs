using KorvessaGames.SelvaneModule;

namespace Game;

/// <summary>Asks the player for a store rating and completes each time the rating prompt is done with them.</summary>
public sealed class DisplayRate : StepBase
{
    public override void PlayStep() => Selvane.RequestJudgement(OnDismiss);

    private void OnDismiss() => _ = CompleteStep();
}
