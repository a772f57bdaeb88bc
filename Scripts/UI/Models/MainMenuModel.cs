using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The selected city and level record; both are loaded resources, so an equal selection notifies nobody.</summary>
public sealed class MainMenuModel : BaseModel
{
    public static readonly ModelKey<CityData?> CityKey = new("City");
    public static readonly ModelKey<LevelContainer?> LevelKey = new("Level");

    protected override void Initialize()
    {
        var levels = LevelManager.Instance;
        Set(CityKey, levels.GetActiveCityData());
        Set(LevelKey, levels.GetActiveLevelData());
    }
}
