using KorvessaGames.FanwickModule;
using KorvessaGames.ZarnothModule.Attributes;

namespace Game;

public sealed class WinStreakRewardData
{
    public WinStreakRewardTypes rewardType;
    public int rewardCount;
}

/// <summary>What the win streak pays when it reaches <see cref="levelCount"/>.</summary>
public sealed class WinStreakRewardListData
{
    public int levelCount;
    public List<WinStreakRewardData> rewards = new();
}

/// <summary>The win-streak reward table, at "Data/WinStreakRewards", and the inventory item of each reward type.</summary>
public sealed class WinStreakRewards
{
    public const string ResourcePath = "Data/WinStreakRewards";

    [RemoteSetting("winStreakRewardList", false, Parser.JSON)] public List<WinStreakRewardListData> winStreakRewardList = new();

    /// <summary>The item id granted for each reward type.</summary>
    public Dictionary<WinStreakRewardTypes, string> rewards = new();

    /// <summary>The configured item of a reward type, or null.</summary>
    public GameItem? GetReward(WinStreakRewardTypes type)
    {
        if (!rewards.TryGetValue(type, out var id)) return null;
        foreach (var item in ItemDatabase.GetItems())
            if (item is GameItem gameItem && gameItem.id == id) return gameItem;
        return null;
    }

    /// <summary>Replaces the table with a remote value; a bad value is logged and ignored.</summary>
    public bool ApplyRemoteWinStreakRewardList(string json)
    {
        if (!RemoteTable.TryRead<List<WinStreakRewardListData>>(json, "winStreakRewardList", out var list)) return false;
        if (list.Count == 0 || list.Exists(static entry => entry is null || entry.rewards is null || entry.rewards.Exists(static r => r is null || !Enum.IsDefined(r.rewardType))))
            return RemoteTable.Reject("winStreakRewardList", "it needs at least one entry and known reward types");
        winStreakRewardList = list;
        return true;
    }
}
