using System.Numerics;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>A row of the pass: one level index with a reward slot per track.</summary>
public sealed class PassLevelController : Controller<PassLevelView, PassLevelModel>
{
    /// <summary>One per track, in track order.</summary>
    public List<PassRewardSlotController> rewardSlots = [];

    public PassLevel Level => Model.Get(PassLevelModel.LevelKey) is PassLevel level ? level : PassLevel.None;

    protected override void AddHandlers() => Bind(PassLevelModel.LevelKey, OnLevel);

    public void Open(PassLevel levelData)
    {
        var height = view.mainRectTransform?.sizeDelta.Y ?? ((Engine.RectTransform)transform).sizeDelta.Y;
        ((Engine.RectTransform)transform).anchoredPosition = new Vector2(0f, -height * levelData.Level);
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        Open();
        Model.Set(PassLevelModel.LevelKey, levelData);
        SetActiveLevel(PassManager.SeasonLevel == levelData.Level + 1);
    }

    public void SetReached(bool isReached)
    {
        var level = Level;
        Model.Set(PassLevelModel.LevelKey, level with { IsReached = isReached });
    }

    public void SetActiveLevel(bool isActive) => Model.Set(PassLevelModel.IsActiveLevelKey, isActive);

    public void UpdateStatus()
    {
        var level = Level;
        SetReached(level.Level < PassManager.SeasonLevel);
        SetActiveLevel(PassManager.SeasonLevel == level.Level + 1);
        var count = Math.Min(rewardSlots.Count, level.RewardSlots?.Count ?? 0);
        for (var i = 0; i < count; i++) rewardSlots[i].UpdateStatus();
    }

    // The row's slots follow its level; the model only tells a bound (open) view, so this listens to the model itself.
    private void OnLevel(bool init, PassLevel? value)
    {
        if (value is not PassLevel { RewardSlots: { } slots } level) return;
        var count = Math.Min(rewardSlots.Count, slots.Count);
        for (var i = 0; i < count; i++) rewardSlots[i].Setup(i, level.Level, level.IsReached, slots[i]);
    }
}
