using KorvessaGames.FanwickModule;
using KorvessaGames.ZarnothModule;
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
public sealed class WinStreakRewards : IRemoteSettingsTarget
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

    /// <summary>Replaces the table with a remote value; a value that fails its checks is logged and ignored.</summary>
    public bool ApplyRemoteWinStreakRewardList(string json)
    {
        if (!RemoteTable.TryRead<List<WinStreakRewardListData>>(json, "winStreakRewardList", out var list)) return false;
        var check = new TableCheck("the remote \"winStreakRewardList\"");
        if (list.Count == 0) check.Fault("winStreakRewardList", "holds no entry");
        TableRules.CheckWinStreak(list, check);
        if (!check.Report(RemoteTable.Kept)) return false;
        winStreakRewardList = list;
        return true;
    }

    /// <summary>Remote tables pass the same checks as the bundled ones before they replace them.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value) => key switch
    {
        "winStreakRewardList" => RemoteTable.Verdict(ApplyRemoteWinStreakRewardList((string)value)),
        _ => RemoteValueCheck.Unchecked,
    };

    /// <summary>Whether the bundled table passes its checks (each fault is logged).</summary>
    public bool Check()
    {
        var check = new TableCheck("\"" + ResourcePath + "\"");
        TableRules.CheckWinStreak(winStreakRewardList, check);
        return check.Report("the win streak pays nothing");
    }
}
