using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One score kind of a won level: its name, icon, score and money.</summary>
public sealed class WinScoreBoxModel : BaseModel
{
    public const string ScoreName = "ScoreName";
    public const string ScoreIcon = "ScoreIcon";
    public const string Score = "Score";
    public const string Reward = "Reward";

    protected override void Initialize()
    {
        Set(ScoreName, "");
        Set(ScoreIcon, (Sprite?)null);
        Set(Score, 0);
        Set(Reward, 0);
    }
}
