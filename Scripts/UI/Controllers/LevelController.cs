using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A tester's indicator of the selected city and its win count, refreshed on every level load. Its two
/// operations flip the mode or the city for a template's buttons; no flow of the game opens it.
/// </summary>
public sealed class LevelController : Controller<LevelView, LevelModel>
{
    protected override void AddHandlers()
    {
        var levelManager = LevelManager.Instance;
        Listen<Action>(h => levelManager.LevelLoaded += h, h => levelManager.LevelLoaded -= h, OnLevelLoaded);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    /// <summary>Story turns into Special Ops; every other mode turns into Story.</summary>
    public void ChangeLevelType()
    {
        PlayerData.LevelMode = PlayerData.LevelMode == LevelType.StoryMode ? LevelType.SpecialOps : LevelType.StoryMode;
        UIManager.Instance.JumpNextLevel();
    }

    /// <summary>Switches between the second city and the first.</summary>
    public void ChangeCity()
    {
        PlayerData.City = PlayerData.City == 1 ? 2 : 1;
        UIManager.Instance.JumpNextLevel();
    }

    private void OnLevelLoaded() => Model.Set(LevelModel.Value, PlayerData.CityLevel);
}
