using KorvessaGames.FanwickModule;

namespace KorvessaGames.GachaModule;

/// <summary>One roll's result: its id ("none" for an empty result) and the items it pays, in order.</summary>
public sealed class GachaReward
{
    public const string NoneId = "none";

    public string rewardId = NoneId;
    public List<(Item item, int quantity)> rewards = new();
}
