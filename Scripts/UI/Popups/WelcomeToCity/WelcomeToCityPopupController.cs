using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>Greets the player in a newly reached city and offers the way to that city's weapon in the armory.</summary>
public sealed class WelcomeToCityPopupController : CityWeaponPopupController<WelcomeToCityPopupView, WelcomeToCityPopupModel>
{
    private bool m_isOpen;

    public override PopupType PopupType => PopupType.WelcomeToCity;

    protected override string GoArmoryAction => "welcometocitypopup_goarmory";
    protected override string CloseAction => "welcometocitypopup_close";
    protected override int CityIndex => Model.Get(WelcomeToCityPopupModel.CityKey) is CityData city ? city.no - 1 : PlayerData.City;

    public bool IsOpen => m_isOpen;

    public override void Open()
    {
        base.Open();
        m_isOpen = true;
        Model.Set(WelcomeToCityPopupModel.CityKey, GameManager.Instance.CurrentCityData.Value);
        PlayerData.IsPlayerWelcomed = true;
    }

    public override void Close()
    {
        base.Close();
        m_isOpen = false;
    }

    /// <summary>Opens the popup and completes once it has been closed, whichever button closed it.</summary>
    public async Task OpenAsync()
    {
        Open();
        while (m_isOpen) await Task.Yield();
    }
}
