/*
 * Holds while the player's segment is exactly the authored one; IsPlayerSegmentationEqualOneOfThem
 * takes several.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsPlayerSegmentationEqual : Condition
{
    public SegmentationType segmentationType;

    public override bool IsConditionMet() => PlayerData.Segmentation == segmentationType;
}
