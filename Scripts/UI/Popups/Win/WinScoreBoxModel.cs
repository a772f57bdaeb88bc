using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One score kind of a won level: its name, icon, score and money.</summary>
public sealed class WinScoreBoxModel : BaseModel
{
    public static readonly ModelKey<string> ScoreName = new("ScoreName");
    public static readonly ModelKey<Sprite?> ScoreIcon = new("ScoreIcon");
    public static readonly ModelKey<int> Score = new("Score");
    public static readonly ModelKey<int> Reward = new("Reward");

    protected override void Initialize()
    {
        Set(ScoreName, "");
        Set(ScoreIcon, (Sprite?)null);
        Set(Score, 0);
        Set(Reward, 0);
    }
}
