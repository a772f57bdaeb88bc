using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Marks the military levels as played.</summary>
public sealed class MarkMilitaryTutorialsAsComplete : Completion
{
    public override Task Complete()
    {
        PlayerData.IsPlayerPlayedAnyMilitaryLevel = true;
        return Task.CompletedTask;
    }
}
