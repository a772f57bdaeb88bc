using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Points at the home screen's upgrade panel; the first upgrade discovers weapon upgrades.</summary>
public sealed class HighlightUpgradeTutorial : HighlightStep<TutorialHighlightUpgradeController>
{
    private WeaponManager? _weapons;

    protected override void Subscribe()
    {
        _weapons = WeaponManager.Instance;
        _weapons.OnWeaponUpgrade += OnWeaponUpgrade;
    }

    private void OnWeaponUpgrade()
    {
        PlayerData.IsWeaponUpgradeDiscovered = true;
        if (_weapons is not null) _weapons.OnWeaponUpgrade -= OnWeaponUpgrade;
        _weapons = null;
        _ = CompleteStep();
    }
}
