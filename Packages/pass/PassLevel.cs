namespace KorvessaGames.PassModule;

/// <summary>One row of the pass: its level index (-1 for none), each track's slot at it (null where a track is shorter), and whether it is reached.</summary>
public readonly record struct PassLevel(int Level, IReadOnlyList<PassRewardSlot?>? RewardSlots, bool IsReached)
{
    public static readonly PassLevel None = new(-1, null, false);
}
