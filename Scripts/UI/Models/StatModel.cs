using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One weapon stat as a row shows it: which stat, its value now and at the next level.</summary>
public class StatModel : BaseModel
{
    public const string StatIdentifierKey = "StatIdentifier";
    public const string StatValueKey = "StatValue";
    public const string NextValueKey = "NextValue";

    protected override void Initialize()
    {
        Set(StatIdentifierKey, null);
        Set(StatValueKey, 0f);
        Set(NextValueKey, 0f);
    }
}
