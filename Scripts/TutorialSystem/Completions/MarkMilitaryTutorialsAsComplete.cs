using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Marks the military levels as played and lets an offer show, without waiting for it.</summary>
public sealed class MarkMilitaryTutorialsAsComplete : Completion
{
    public override Task Complete()
    {
        PlayerData.IsPlayerPlayedAnyMilitaryLevel = true;
        _ = OfferManager.Instance.ConditionsChecker.AttemptToDisplayOffer();
        return Task.CompletedTask;
    }
}
