/*
 * Holds while the game manager reports the player in a game.
 */
namespace Game;

public sealed class IsPlayerInGameCondition : Condition
{
    public override bool IsConditionMet() => GameManager.Instance.IsUserInGame;
}
