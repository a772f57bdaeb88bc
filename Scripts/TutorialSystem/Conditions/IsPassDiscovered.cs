/*
 * Holds once the pass is discovered or, with reverse set, until then.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsPassDiscovered : Condition
{
    public bool reverse;

    public override bool IsConditionMet() => PlayerData.IsPassDiscovered != reverse;
}
