using Game;
using Game.UI;

namespace Flow.Tests;

/// <summary>The upgrade offer after a loss: shown only when the weapon falls short of the level, then on to the lose popup.</summary>
public sealed class LoseUpgradePopupTests : GameWorld
{
    private static PopupsManager Popups => PopupsManager.Instance;

    private void LoseWith(float requiredDamage)
    {
        UIShell.Build();
        RunFrames(2);
        LoadSelectedLevel();
        Manager.CurrentLevelData!.requirements.weaponLevelData.Damage = requiredDamage;
        new DebugOptions().Lose();
        RunFor(1f);
    }

    [Fact]
    public void A_weapon_that_meets_the_level_goes_straight_to_the_lose_popup()
    {
        LoseWith(0f);
        Assert.True(Popups.LoseController!.gameObject.activeSelf);
        Assert.False(Popups.LoseUpgradeInformationController!.gameObject.activeSelf);
    }

    [Fact]
    public void A_weak_weapon_is_offered_the_upgrade_and_closing_it_leads_to_the_lose_popup()
    {
        LoseWith(float.MaxValue);
        var information = Popups.LoseUpgradeInformationController!;
        Assert.True(information.gameObject.activeSelf);
        Assert.False(Popups.LoseController!.gameObject.activeSelf);

        information.GetComponent<LoseUpgradeInformationView>()!.upgradeButton!.onClick.Invoke();
        RunFor(1f);
        var upgrade = Popups.LoseUpgradePopupController!;
        Assert.True(upgrade.gameObject.activeSelf);
        // No level of the weapon meets an endless requirement: the text keeps its look and no upgrade closes the popup.
        Assert.Equal(-1, upgrade.loseUpgradeController!.Model.Get<int>(LoseUpgradeModel.RequiredLevel));

        upgrade.GetComponent<LoseUpgradePopupView>()!.closeButton!.onClick.Invoke();
        RunFor(1f);
        Assert.True(Popups.LoseController.gameObject.activeSelf);
    }
}
