namespace KorvessaGames.PassModule;

/// <summary>What one level of a track pays; an inactive slot is hidden on the pass screen.</summary>
public sealed class PassRewardSlot
{
    public bool active = true;

    /// <summary>The name of the sprite the pass screen shows.</summary>
    public string? thumbnail;

    public string rewardName = "";

    public List<PassReward> rewards = [];

    public bool IsActive => active;
    public string? Thumbnail => thumbnail;
    public string RewardName => rewardName;
    public List<PassReward> Rewards => rewards;
}
