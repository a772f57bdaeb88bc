/*
 * Setup stores the box's kind, label, icon and delay when the win popup initializes. Open later
 * asks the game manager for that kind's score and money.
 */
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One score kind's box on the win popup, filled from the game manager's score of that kind.</summary>
public sealed class WinScoreBoxController : Controller<WinScoreBoxView, WinScoreBoxModel>
{
    private LevelScoreTypes _scoreType;

    public LevelScoreTypes ScoreType => _scoreType;

    protected override void AddHandlers() { }

    public void Setup(LevelScoreTypes type, string title, Sprite? icon, float openDelay)
    {
        _scoreType = type;
        view._openDelay = openDelay;
        Model.Set(WinScoreBoxModel.ScoreName, title);
        Model.Set(WinScoreBoxModel.ScoreIcon, icon);
    }

    public override void Open()
    {
        // The view's Open reads both numbers once and binds neither, so they must be in the model
        // before base.Open.
        GameManager.Instance.GetScoreAndReward(_scoreType, out var score, out var reward);
        Model.Set(WinScoreBoxModel.Score, score);
        Model.Set(WinScoreBoxModel.Reward, reward);
        base.Open();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }
}
