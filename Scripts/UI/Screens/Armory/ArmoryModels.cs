using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The armory's selected weapon, its levels and prices, and what can be done with it now.</summary>
public sealed class ArmoryScreenModel : UpgradeBaseModel
{
    public const string StatusKey = "Status";

    protected override void Initialize()
    {
        base.Initialize();
        Set(StatusKey, ArmoryWeaponStatus.NotBought);
    }
}

/// <summary>One weapon of the armory's slider and whether it is the selected or the equipped one.</summary>
public sealed class WeaponSliderButtonModel : BaseModel
{
    public const string WeaponKey = "Weapon";
    public const string IsSelectedKey = "IsSelected";
    public const string IsEquippedKey = "IsEquipped";

    protected override void Initialize()
    {
        Set(WeaponKey, null);
        Set(IsSelectedKey, false);
        Set(IsEquippedKey, false);
    }
}

/// <summary>The skins panel keeps no values of its own.</summary>
public sealed class ArmorySkinModel : BaseModel
{
}

/// <summary>One skin row: the skin, its prices while it is not owned, and whether it is previewed or equipped.</summary>
public sealed class SkinButtonModel : BaseModel
{
    public const string SkinKey = "Skin";
    public const string PaymentsKey = "Payments";
    public const string SelectedKey = "Selected";
    public const string EquippedKey = "Equipped";
    public const string SkinImageKey = "SkinImage";

    protected override void Initialize()
    {
        Set(SkinKey, null);
        Set(PaymentsKey, null);
        Set(SelectedKey, false);
        Set(EquippedKey, false);
        Set(SkinImageKey, null);
    }
}
