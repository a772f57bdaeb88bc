/*
 * Holds while the inventory has no item with the authored id.
 */
using KorvessaGames.FanwickModule;

namespace Game;

public sealed class IsPlayerNotOwnedItem : Condition
{
    public string itemId = "";

    public override bool IsConditionMet() => !Fanwick.HasItem(itemId);
}
