using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The selected city and level record; both are loaded resources, so an equal selection notifies nobody.</summary>
public sealed class MainMenuModel : BaseModel
{
    public const string CityKey = "City";
    public const string LevelKey = "Level";

    protected override void Initialize()
    {
        var levels = LevelManager.Instance;
        Set(CityKey, levels.GetActiveCityData());
        Set(LevelKey, levels.GetActiveLevelData());
    }
}
