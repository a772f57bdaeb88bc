using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level indicator's number: the wins in the selected city and mode.</summary>
public sealed class LevelModel : BaseModel
{
    public static readonly ModelKey<int> Value = new("Value");

    protected override void Initialize() => Set(Value, PlayerData.CityLevel);
}
