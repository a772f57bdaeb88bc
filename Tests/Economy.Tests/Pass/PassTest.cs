using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.PassModule.Schedules;
using KorvessaGames.PassModule.SeasonEnds;

namespace Economy.Tests.Pass;

/// <summary>
/// The pass over a small world: a March and an April season of three rows, a free track given at the start and a
/// premium one, levels of 100, 200 and 300 points and 100 beyond, and a loop of 10 money or 1 gold per level past the rows.
/// </summary>
public abstract class PassTest : EconomyTest
{
    protected const string Money = "money";
    protected const string Gold = "gold";
    protected const string Key = "key";
    protected const string FreePass = "freepass";
    protected const string PremiumPass = "premiumpass";

    protected static readonly DateTime MarchStart = new(2031, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    protected static readonly DateTime AprilStart = new(2031, 4, 1, 0, 0, 0, DateTimeKind.Utc);

    protected PassTest()
    {
        UseConfig(static () =>
        {
            var config = new FanwickConfig();
            foreach (var (id, cap) in new[] { (Money, 0), (Gold, 0), (Key, 0), (FreePass, 1), (PremiumPass, 1) }) config.itemDatabase.Add(id, Item.Create(id, id, cap));
            return config;
        });
        Now = new DateTime(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc);
    }

    protected override void PrepareRun()
    {
        base.PrepareRun();
        Resources.Register("Config/" + nameof(PassConfig), MakePassConfig);
    }

    /// <summary>The pass's configuration, made again for every run as the asset would be read again.</summary>
    protected virtual PassConfig MakePassConfig() => new()
    {
        defaultSeasonPassLevel = new SeasonPassLevel(false, 100, [100, 200, 300]),
        seasonSchedules = [Month("march", 3), Month("april", 4)],
        seasonPool = { ["march"] = Season("March"), ["april"] = Season("April") },
    };

    protected static SeasonScheduleData Month(string id, int month) =>
        new() { schedule = new FixedDateSchedule { seasonId = id, startDay = 1, startMonth = month, endDay = 1, endMonth = month + 1 } };

    protected static SeasonPass Season(string name) => new()
    {
        seasonName = name,
        passTracks =
        [
            Track(FreePass, true, (Money, 100), (Gold, 5), (Money, 300)),
            Track(PremiumPass, false, (Gold, 50), (Key, 1), (Gold, 100)),
        ],
        end = new SingleRewardLoop { rewards = [Slot((Money, 10)), Slot((Gold, 1))] },
    };

    private static PassTrack Track(string passItem, bool givePassAtStart, params (string item, int quantity)[] slots) => new()
    {
        trackName = passItem,
        passItem = ItemDatabase.Find<Item>(passItem) ?? Fanwick.Config!.itemDatabase[passItem],
        givePassAtStart = givePassAtStart,
        rewards = [.. slots.Select(static slot => Slot(slot))],
    };

    protected static PassRewardSlot Slot(params (string item, int quantity)[] rewards) => new()
    {
        rewardName = rewards[0].item,
        rewards = [.. rewards.Select(static r => new PassReward { item = Fanwick.Config!.itemDatabase[r.item], quantity = r.quantity })],
    };

    /// <summary>Opens the player data and the inventory and starts the pass, as the splash screen does.</summary>
    protected void StartPass()
    {
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        PassManager.InitializeModule();
    }

    /// <summary>Quits, then starts the next run with the clock at <paramref name="now"/>.</summary>
    protected void RestartAt(DateTime now)
    {
        // The quit's save event writes the player data.
        PlayerData.SaveManually();
        Application.RunQuit();
        Now = now;
        Restart();
        StartPass();
    }

    protected static int Owned(string itemId) => Fanwick.GetOwnedQuantity(itemId);

    protected static (int money, int gold, int key) Wallet() => (Owned(Money), Owned(Gold), Owned(Key));

    /// <summary>Lets the season check run once.</summary>
    protected void RunCheck() => RunFor(1.05f);
}
