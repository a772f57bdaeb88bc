/*
 * Hands each track's end slot its reward and count, and passes opening, closing, new amounts and
 * track activation on to the slots. Setup must run first, because it sets how many slots are in
 * use; while that is 0, the other methods reach no slot.
 */
using KorvessaGames.PassModule.SeasonEnds;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>The panel below the last row: per track, the copies of the loop's reward earned and not yet claimed.</summary>
public sealed class PassSingleRewardLoopController : Controller<PassSingleRewardLoopView, PassSingleRewardLoopModel>
{
    /// <summary>One per track, in track order.</summary>
    public PassSingleRewardEndSlotController[] rewardSlots = [];

    private int _slotsInUse;
    private SingleRewardLoop? _loop;

    protected override void AddHandlers() { }

    public void Setup(SingleRewardLoop loop)
    {
        _loop = loop;
        // The shorter array decides, so no index runs past either: 3 slots with 2 rewards use
        // tracks 0 and 1, and the third slot is left untouched.
        _slotsInUse = Math.Min(rewardSlots.Length, loop.rewards.Length);
        for (var track = 0; track < _slotsInUse; track++) rewardSlots[track].Setup(track, loop.rewards[track], loop.GetLoopCount(track));
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        for (var track = 0; track < _slotsInUse; track++) rewardSlots[track].Open();
    }

    public override void Close()
    {
        for (var track = 0; track < _slotsInUse; track++) rewardSlots[track].Close();
        base.Close();
    }

    /// <summary>
    /// Counts afresh from the loop with the same product as the slot's Setup; before Setup it does
    /// nothing.
    /// </summary>
    public void UpdateAmounts()
    {
        if (_loop is null) return;
        for (var track = 0; track < _slotsInUse; track++)
            rewardSlots[track].SetAmount(_loop.GetLoopCount(track) * PassSingleRewardEndSlotController.FirstQuantity(_loop.rewards[track]));
    }

    public void UpdateTrackActivity(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < _slotsInUse) rewardSlots[trackIndex].UpdateActivity();
    }
}
