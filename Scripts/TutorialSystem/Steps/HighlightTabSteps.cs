using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Unlocks the store and the armory and points at the armory tab; a player who has not bought the tutorial weapon
/// gives the lent one back first, and is left holding any rifle of their own.
/// </summary>
public sealed class HighlightArmoryTutorial : HighlightTabStep<TutorialHighlightArmoryController>
{
    protected override TabTypes Tab => TabTypes.Armory;

    protected override void SetUp()
    {
        PlayerData.IsStoreDiscovered = true;
        PlayerData.IsArmoryDiscovered = true;
        var tabs = UIManager.Instance.TabsController;
        tabs?.ValidateTabLockState(TabTypes.Store);
        tabs?.ValidateTabLockState(TabTypes.Armory);
        if (PlayerData.IsTutorialWeaponPurchased) return;
        var weapons = WeaponManager.Instance;
        if (weapons.CurrentWeapon?.id == TutorialManager.TutorialWeaponId) weapons.UnEquip();
        Fanwick.RemoveItem(TutorialManager.TutorialWeaponId, 1);
    }
}

/// <summary>Unlocks the chests tab and points at it.</summary>
public sealed class HighlightGachaTutorial : HighlightTabStep<TutorialHighlightGachaController>
{
    protected override TabTypes Tab => TabTypes.Gacha;

    protected override void SetUp()
    {
        PlayerData.IsGachaDiscovered = true;
        UIManager.Instance.TabsController?.ValidateTabLockState(TabTypes.Gacha);
    }
}

/// <summary>Points at the home tab.</summary>
public sealed class HighlightHomeTutorial : HighlightTabStep<TutorialHighlightHomeController>
{
    protected override TabTypes Tab => TabTypes.Home;
}
