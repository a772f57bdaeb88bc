/*
 * Stores the second city as unlocked, which stops IsSecondCityTutorialNotCompleted from holding.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class SecondCityUnlocked : Completion
{
    public override Task Complete()
    {
        PlayerData.IsSecondCityUnlocked = true;
        return Task.CompletedTask;
    }
}
