/*
 * Damages the player through Health and reads the indicator on the HUD: which edge flashes, for
 * how long, and what the bar shows. A frame is run after each hit before the indicator is read.
 */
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
        // Waiting just past flashDuration lets the first flash end, so the one seen after the
        // second hit must be new.
        RunFor(indicator.flashDuration + 0.1f);
        var faded = indicator.IsFlashing;
        health.Damage(hit);
        RunFrames(1);

        Assert.Equal((true, true, "HP 80"), first);
        Assert.False(faded);
        Assert.True(indicator.IsFlashing);
        // Two hits of 20 take the health from 100 to 80 and 60, reported as fractions.
        Assert.Equal([0.8f, 0.6f], shown);
        Assert.Equal(0.6f, indicator.healthFill!.fillAmount, 3);

        // No frame runs between these lines and the checks, so the reset has to happen in the
        // switching off and on itself.
        hud.transform.root.gameObject.SetActive(false);
        hud.transform.root.gameObject.SetActive(true);
        Assert.False(indicator.healthBar.activeSelf);
        Assert.False(indicator.IsFlashing);
    }

    /// <summary>
    /// In front of the camera the larger offset wins: 1 across and -15 down gives Bottom. Behind it
    /// the side decides even when smaller, so -1 across and -9 down at depth -30 gives Left.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0f, 40f, ViewEdge.Left)]
    [InlineData(20f, -2f, 40f, ViewEdge.Right)]
    [InlineData(1f, -15f, 40f, ViewEdge.Bottom)]
    [InlineData(0f, 20f, 30f, ViewEdge.Top)]
    [InlineData(5f, 0f, -30f, ViewEdge.Right)]
    [InlineData(-1f, -9f, -30f, ViewEdge.Left)]
    public void The_flash_is_on_the_edge_towards_the_shooter(float x, float y, float z, ViewEdge edge)
    {
        var (hud, _, _) = BuildLevelWithHud();
        var indicator = hud.transform.root.GetComponentInChildren<PlayerHitIndicator>(true)!;
        var camera = Camera.main!;
        // With no rotation the camera looks along +Z, so the row's x, y and z are also the offsets
        // seen in the view.
        camera.transform.SetPositionAndRotation(new System.Numerics.Vector3(0f, 10f, -40f), System.Numerics.Quaternion.Identity);
        var shooter = new GameObject("Shooter");
        shooter.transform.position = camera.transform.position + new System.Numerics.Vector3(x, y, z);
        shooter.AddComponent<DamageSourceStandIn>();

        Player.GetComponent<Health>()!.Damage(new DamageData { Amount = 10f, DamageSource = shooter.GetComponent<DamageSourceStandIn>() });
        RunFrames(1);

        Assert.Equal(edge, indicator.FlashingEdge);
        Assert.Single(indicator.edgeFlashes, e => e!.gameObject.activeSelf);
    }

    /// <summary>
    /// Names itself as owner and source, so the direction of the hit comes from this object's
    /// position.
    /// </summary>
    private sealed class DamageSourceStandIn : MonoBehaviour, IDamageSource
    {
        public IDamageSource? OwnerDamageSource => this;
        public GameObject? SourceOwner => gameObject;
        public GameObject? SourceGameObject => gameObject;
        public Component? SourceComponent => this;
    }
}
