using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The selected city's number (from 1 once a city is set) and name, and the selected mode.</summary>
public sealed class CityNameBarModel : BaseModel
{
    public static readonly ModelKey<int> CityIdKey = new("CityId");
    public static readonly ModelKey<string> CityNameKey = new("CityName");
    public static readonly ModelKey<LevelType> ModeKey = new("Mode");

    protected override void Initialize()
    {
        Set(CityIdKey, PlayerData.City);
        Set(CityNameKey, "City");
        Set(ModeKey, PlayerData.LevelMode);
    }
}
