using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The armory's selected weapon, its levels and prices, and what can be done with it now.</summary>
public sealed class ArmoryScreenModel : UpgradeBaseModel
{
    public static readonly ModelKey<ArmoryWeaponStatus> StatusKey = new("Status");

    protected override void Initialize()
    {
        base.Initialize();
        Set(StatusKey, ArmoryWeaponStatus.NotBought);
    }
}

/// <summary>One weapon of the armory's slider and whether it is the selected or the equipped one.</summary>
public sealed class WeaponSliderButtonModel : BaseModel
{
    public static readonly ModelKey<Weapon?> WeaponKey = new("Weapon");
    public static readonly ModelKey<bool> IsSelectedKey = new("IsSelected");
    public static readonly ModelKey<bool> IsEquippedKey = new("IsEquipped");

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
    public static readonly ModelKey<WeaponSkin?> SkinKey = new("Skin");
    public static readonly ModelKey<List<PaymentBase>?> PaymentsKey = new("Payments");
    public static readonly ModelKey<bool> SelectedKey = new("Selected");
    public static readonly ModelKey<bool> EquippedKey = new("Equipped");
    public static readonly ModelKey<Sprite?> SkinImageKey = new("SkinImage");

    protected override void Initialize()
    {
        Set(SkinKey, null);
        Set(PaymentsKey, null);
        Set(SelectedKey, false);
        Set(EquippedKey, false);
        Set(SkinImageKey, null);
    }
}
