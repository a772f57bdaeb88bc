using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One weapon stat as a row shows it: which stat, its value now and at the next level.</summary>
public class StatModel : BaseModel
{
    public static readonly ModelKey<StatIdentifier?> StatIdentifierKey = new("StatIdentifier");
    public static readonly ModelKey<float> StatValueKey = new("StatValue");
    public static readonly ModelKey<float> NextValueKey = new("NextValue");

    protected override void Initialize()
    {
        Set(StatIdentifierKey, null);
        Set(StatValueKey, 0f);
        Set(NextValueKey, 0f);
    }
}
