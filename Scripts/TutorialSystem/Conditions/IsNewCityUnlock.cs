using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Asks about the selected city, not the unlocked one: browsing back to an earlier city stops it holding.</summary>
public sealed class IsNewCityUnlock : Condition
{
    public int cityIndex;

    public override bool IsConditionMet() => PlayerData.City == cityIndex;
}
