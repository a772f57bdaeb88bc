namespace KorvessaGames.PassModule.Examples;

/// <summary>What a reward slot shows: locked (its track is not active), not reached, ready to claim, or claimed.</summary>
public enum RewardStatus
{
    Locked = 0,
    Unlocked = 1,
    Reached = 2,
    Claimed = 3,
}
