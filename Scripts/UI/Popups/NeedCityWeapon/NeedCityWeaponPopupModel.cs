namespace Game.UI;

/// <summary>The city whose weapon the need-city-weapon popup asks for.</summary>
public sealed class NeedCityWeaponPopupModel : PopupModel
{
    public const string RequiredCityKey = "RequiredCity";

    protected override void Initialize()
    {
        base.Initialize();
        Set(RequiredCityKey, 0);
    }
}
