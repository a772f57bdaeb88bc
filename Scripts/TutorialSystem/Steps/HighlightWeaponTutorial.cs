using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Opens the armory and walks the player through buying the tutorial's rifle and equipping it, pulsing the
/// button due; the step completes once the equipped rifle's animation has played.
/// </summary>
public sealed class HighlightWeaponTutorial : HighlightStep<TutorialHighlightWeaponController>
{
    private const float ButtonDelaySeconds = 0.25f;

    private WeaponManager? _weapons;

    protected override void SetUp()
    {
        _weapons = WeaponManager.Instance;
        // Older saves got the rifle in the first inventory: owning it already is as good as buying it here.
        if (_weapons.GetWeaponById(TutorialManager.BuyWeaponId) is { } rifle && _weapons.HasWeapon(rifle)) PlayerData.IsTutorialWeaponPurchased = true;
        _weapons.OnWeaponBuy += OnWeaponBuy;
        _weapons.OnWeaponEquip += OnWeaponEquip;
    }

    protected override void Subscribe()
    {
        // The armory lesson ends on the tap that opened the armory: selecting it again would ask for its offer twice.
        if (Armory is not { } armory || !armory.gameObject.activeInHierarchy) UIManager.Instance.TabsController?.Open(false, TabTypes.Armory);
        _ = AnimateButtonsAsync();
    }

    private async Task AnimateButtonsAsync()
    {
        await EngineTask.Delay(TutorialManager.Instance, ButtonDelaySeconds, realtime: true);
        if (Armory is not { } armory) return;
        if (!PlayerData.IsTutorialWeaponPurchased) armory.AnimateBuyButton();
        // Already in hand, the equip event never comes: the lesson shows the rifle and ends.
        else if (_weapons?.CurrentWeapon?.id == TutorialManager.BuyWeaponId) OnWeaponEquip(TutorialManager.BuyWeaponId);
        else if (!PlayerData.IsTutorialWeaponEquipped) armory.AnimateEquipButton();
    }

    private static ArmoryScreenController? Armory => UIManager.Instance.TabsController?.GetArmoryScreenController();

    private void OnWeaponBuy(string id)
    {
        if (id != TutorialManager.BuyWeaponId) return;
        PlayerData.IsTutorialWeaponPurchased = true;
        Armory?.AnimateEquipButton();
        if (_weapons is not null) _weapons.OnWeaponBuy -= OnWeaponBuy;
    }

    private void OnWeaponEquip(string id)
    {
        if (id != TutorialManager.BuyWeaponId) return;
        PlayerData.IsTutorialWeaponEquipped = true;
        if (_weapons is not null) _weapons.OnWeaponEquip -= OnWeaponEquip;
        Armory?.AnimateWeapon(OnWeaponAnimated);
    }

    private void OnWeaponAnimated() => _ = CompleteStep();

    protected override Task CompleteStep()
    {
        if (_weapons is not null) _weapons.OnWeaponBuy -= OnWeaponBuy;
        _weapons = null;
        return base.CompleteStep();
    }
}
