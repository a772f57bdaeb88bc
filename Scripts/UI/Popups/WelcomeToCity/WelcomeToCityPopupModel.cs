/*
 * Holds the city under one key that starts as null; the view writes no greeting until it is set.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The city the welcome popup greets.</summary>
public sealed class WelcomeToCityPopupModel : PopupModel
{
    public static readonly ModelKey<CityData?> CityKey = new("City");

    protected override void Initialize()
    {
        base.Initialize();
        Set(CityKey, null);
    }
}
