namespace Game.UI;

/// <summary>The city the welcome popup greets.</summary>
public sealed class WelcomeToCityPopupModel : PopupModel
{
    public const string CityKey = "City";

    protected override void Initialize()
    {
        base.Initialize();
        Set(CityKey, null);
    }
}
