using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace KorvessaGames.PassModule.SeasonEnds;

/// <summary>
/// Every level reached beyond the pass's rows earns one more copy of a fixed reward per track; the copies pile up
/// until they are claimed. The status holds, per track, the season level up to which its copies were paid.
/// </summary>
public sealed class SingleRewardLoop : SeasonEndBase
{
    public const string TypeName = "SingleRewardLoop";

    /// <summary>One slot per track, in track order.</summary>
    public PassRewardSlot[] rewards = [];

    private int[]? _status;

    // Read from the player's data the first time it is needed, so a season ended before it continued still pays.
    private int[] Status => _status ??= (int[])PlayerData.PassEndSingleRewardLoopStatus.Clone();

    public override void Initialize()
    {
        _status = null;
        if (Status.Length != rewards.Length) Reset();
    }

    public override void Reset()
    {
        _status = new int[rewards.Length];
        Array.Fill(_status, PassManager.SeasonsLevelLength);
        Save();
    }

    /// <summary>The copies of the track's reward earned and not yet paid.</summary>
    public int GetLoopCount(int trackIndex)
    {
        var status = Status;
        if (trackIndex < 0 || trackIndex >= status.Length) return 0;
        return Math.Max(0, PassManager.SeasonLevel - status[trackIndex]);
    }

    public override void Claim(int trackIndex, bool autoSave)
    {
        var status = Status;
        var level = PassManager.SeasonLevel;
        if (trackIndex < 0 || trackIndex >= status.Length || status[trackIndex] >= level) return;
        var copies = GetLoopCount(trackIndex);
        using var change = StorageTransaction.Begin();
        if (trackIndex < rewards.Length && rewards[trackIndex] is { } slot)
        {
            for (var copy = 0; copy < copies; copy++)
            {
                foreach (var reward in slot.rewards)
                {
                    if (reward?.item is { } item) Fanwick.AddItem(item.id, reward.quantity);
                }
            }
        }
        status[trackIndex] = level;
        if (autoSave) Save();
    }

    /// <summary>Pays the tracks whose pass the player holds; copies of a track never bought are not given away.</summary>
    public override void ClaimAll()
    {
        using var change = StorageTransaction.Begin();
        for (var track = 0; track < Status.Length; track++)
        {
            if (Owner is not null && PassManager.IsTrackActivated(Owner, track)) Claim(track, false);
        }
        Save();
    }

    private void Save()
    {
        PlayerData.PassEndSingleRewardLoopStatus = (int[])Status.Clone();
        PlayerData.SaveManually();
    }
}
