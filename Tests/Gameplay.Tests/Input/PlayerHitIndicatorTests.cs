using Engine;
using Game;
using Game.UI;
using GameTestSupport;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>Every hit on the player flashes the screen's edges and shows the health left on the HUD.</summary>
public sealed class PlayerHitIndicatorTests : InLevelWorld
{
    [Fact]
    public void Each_damage_event_flashes_the_edges_and_the_bar_shows_the_health_left_until_the_level_restarts_its_controls()
    {
        var (hud, _, _) = BuildLevelWithHud();
        var indicator = hud.transform.root.GetComponentInChildren<PlayerHitIndicator>(true)!;
        var shown = new List<float>();
        indicator.Shown += shown.Add;
        var health = Player.GetComponent<Health>()!;
        var hit = new DamageData { Amount = 20f };
        Assert.False(indicator.healthBar!.activeSelf);

        health.Damage(hit);
        RunFrames(1);
        var first = (indicator.IsFlashing, indicator.healthBar.activeSelf, indicator.healthText!.text);
        RunFor(indicator.flashDuration + 0.1f);
        var faded = indicator.IsFlashing;
        health.Damage(hit);
        RunFrames(1);

        Assert.Equal((true, true, "HP 80"), first);
        Assert.False(faded);
        Assert.True(indicator.IsFlashing);
        Assert.Equal([0.8f, 0.6f], shown);
        Assert.Equal(0.6f, indicator.healthFill!.fillAmount, 3);

        hud.transform.root.gameObject.SetActive(false);
        hud.transform.root.gameObject.SetActive(true);
        Assert.False(indicator.healthBar.activeSelf);
        Assert.False(indicator.IsFlashing);
    }
}
