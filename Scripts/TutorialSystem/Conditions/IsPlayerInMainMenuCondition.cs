/*
 * Counts every moment outside a game as the main menu, whatever screen is showing.
 */
namespace Game;

public sealed class IsPlayerInMainMenuCondition : Condition
{
    public override bool IsConditionMet() => !GameManager.Instance.IsUserInGame;
}
