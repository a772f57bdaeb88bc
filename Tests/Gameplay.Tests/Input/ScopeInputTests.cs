/*
 * Checks the zoom in two layers. The first class feeds numbers straight into the functions for
 * sensitivity, pan speed, label, magnification and field of view; the second moves the HUD's
 * slider or the player camera in a built level and checks that the HUD, scope overlay, touch pad
 * and game state change together. Those level tests run half a second after an input, because the
 * scope opens and closes through an animation and its flags are read once that has finished.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.TouchControls;
using TestSupport;

namespace Gameplay.Tests;

/// <summary>Look sensitivity, edge auto-pan speed, the slider's label and the scope's field of view.</summary>
[Collection("Flow")]
public sealed class ScopeNumbersTests : EngineWorldTest
{
    /// <summary>
    /// The story values lie on a line from 0.8 at setting 0 to 1.6 at 0.5, which SpecialOps carries
    /// on to 2.4 at 1. MilitaryOps takes 0.8 of the story value, 1.6 to 1.28, and the zoom factor
    /// multiplies the result, 1.6 × 0.25 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, LevelType.StoryMode, 1f, 1.6f)]
    [InlineData(0.5f, LevelType.MilitaryOps, 1f, 1.28f)]
    [InlineData(0.5f, LevelType.StoryMode, 0.25f, 0.4f)]
    [InlineData(1f, LevelType.SpecialOps, 1f, 2.4f)]
    [InlineData(0f, LevelType.StoryMode, 1f, 0.8f)]
    public void Look_sensitivity_follows_the_setting_the_mode_and_the_zoom_factor(float setting, LevelType mode, float factor, float expected) =>
        Assert.Equal(expected, InputManager.LookSensitivity(new GameConfig(), setting, mode, factor), 4);

    /// <summary>
    /// The slider sets how much of the zoom counts: at 0.5 a zoom of 4 acts as 1 + 3 × 0.5 = 2.5,
    /// and 1 / 2.5 = 0.4. A slider of 3 is held to 1, and a zoom below 1 is treated as 1.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 0.25f)]
    [InlineData(4f, 0.5f, 0.4f)]
    [InlineData(4f, 0f, 1f)]
    [InlineData(4f, 3f, 0.25f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    public void The_zoom_divides_the_sensitivity_and_a_zoom_below_one_changes_nothing(float weaponZoom, float slider, float expected) =>
        Assert.Equal(expected, InputController.ZoomSensitivityFactor(weaponZoom, slider), 4);

    /// <summary>
    /// The speed rises in steps of 5 for every 2 of magnification, starting from 20. A step begins
    /// on the even number itself, so 1.99 still gives 20 and 2 gives 25, and from 8 on it stays at
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(1.99f, 20f)]
    [InlineData(2f, 25f)]
    [InlineData(3.99f, 25f)]
    [InlineData(4f, 30f)]
    [InlineData(6f, 35f)]
    [InlineData(8f, 40f)]
    [InlineData(12f, 40f)]
    public void The_edge_auto_pan_speeds_up_with_the_magnification_up_to_forty(float zoom, float expected)
    {
        var controller = new GameObject("HUD").AddComponent<InputController>();
        controller.autoControllerZoomMultiplier = InputController.AutoControllerZoomMultiplier(zoom);
        Assert.Equal(expected, controller.GetAutoControllerMultiplier(), 4);
    }

    [Theory]
    [InlineData(4.05f, "X4")]
    [InlineData(4.5f, "X4.5")]
    [InlineData(1f, "X1")]
    public void The_slider_label_drops_a_small_fraction(float zoom, string label) => Assert.Equal(label, SliderInput.Label(zoom));

    /// <summary>
    /// Slider values outside 0 to 1 are clamped; halfway between 1 and 4 is 1 + 0.5 × 3 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 1f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.5f, 4f)]
    public void The_magnification_takes_the_slider_within_its_range(float value, float expected) =>
        Assert.Equal(expected, SliderInput.Magnification(value, 1f, 4f), 4);

    /// <summary>
    /// A zoom of 4 narrows 60 degrees to 15. The slider moves evenly in degrees, so 0.5 gives 37.5,
    /// midway between 60 and 15. The assist's 5 degrees are held back while it is off, giving 20,
    /// and taken away when it is on, giving 15, or 55 with the slider down. In the last row 70
    /// degrees come off a view of at most 60, and the result is held at 1.
    /// </summary>
    [Theory]
    // zoom stat, slider input, assist degrees, assist on, field of view
    [InlineData(4f, 1f, 0f, false, 15f)]
    [InlineData(4f, 0.5f, 0f, false, 37.5f)]
    [InlineData(4f, 1f, 5f, false, 20f)]
    [InlineData(4f, 1f, 5f, true, 15f)]
    [InlineData(4f, 0f, 5f, true, 55f)]
    [InlineData(0.5f, 1f, 0f, false, 60f)]
    [InlineData(200f, 1f, 0f, false, 1f)]
    [InlineData(1f, 1f, 70f, true, 1f)]
    public void The_scope_narrows_by_the_zoom_and_the_assist_and_never_below_one_degree(float zoomStat, float input, float assistFov, bool assist, float fov)
    {
        // The view reads the shared config asset, so the assist's degrees are set on it.
        Application.dataPath = Path.Combine(AppContext.BaseDirectory, "Assets");
        // The config outlives the test, so every row writes its own degrees before building a view
        // and none relies on the row before.
        GameConfig.Current.zoomAssistFov = assistFov;
        var view = new FirstPersonScopeView { FieldOfView = 60f };
        view.SetWeaponZoom(zoomStat);
        view.WeaponZoom = true;
        view.WeaponZoomInput = input;
        view.ZoomAssist = assist;
        Assert.Equal(fov, view.currentFov, 3);
    }
}

/// <summary>The HUD's zoom cycle through the real slider, arms and scope overlay.</summary>
public sealed class ScopeInputTests : InLevelWorld
{
    [Fact]
    public void Sliding_up_zooms_in_shows_the_scope_and_the_safety_and_sliding_down_leaves_it()
    {
        var (hud, overlay, pad) = BuildLevelWithHud();
        var slider = hud._weaponZoomSlider!.m_inputSlider!;
        var safety = hud.unlockToggleButton!.gameObject;
        Assert.False(pad.isFireUnlocked);

        // Just under the threshold: 0.0099 must leave the scope closed, while 0.01 itself opens
        // it.
        slider.value = 0.0099f;
        RunFor(0.5f);
        Assert.False(hud.m_isZooming);

        slider.value = 0.01f;
        RunFor(0.5f);
        Assert.True(hud.m_isZooming);
        Assert.Equal(AnimationsEventBehaviour.AnimationStates.Zooming, hud._animationsEventBehaviour!.CurrentState);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.True(safety.activeSelf);
        Assert.True(pad.isZoomInComplete);
        Assert.Equal(InputController.SortingOrderOnTop, hud.canvas!.sortingOrder);
        Assert.Equal(UserInGameState.Scope, State.UserInGameState);

        slider.value = 0f;
        RunFor(0.5f);
        Assert.False(hud.m_isZooming);
        Assert.Equal(AnimationsEventBehaviour.AnimationStates.FreeLook, hud._animationsEventBehaviour.CurrentState);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.False(safety.activeSelf);
        Assert.False(pad.isZoomInComplete);
        Assert.Equal(InputController.SortingOrderBelow, hud.canvas.sortingOrder);
        Assert.Equal(UserInGameState.Default, State.UserInGameState);
    }

    [Fact]
    public void After_a_reload_the_slider_brings_the_scope_up_again()
    {
        var (hud, overlay, pad) = BuildLevelWithHud();
        var slider = hud._weaponZoomSlider!.m_inputSlider!;
        var rifle = Player.GetComponentInChildren<ShootableAction>()!;
        slider.value = 1f;
        RunFor(0.5f);
        // A shot spent, and the reload it starts.
        rifle.Clip!.AmmoUsed(1, 0);
        rifle.Reloader!.StartReload();
        Assert.True(rifle.IsReloading);
        // The wait is the reload's own length plus a margin, so it follows the weapon's settings.
        RunFor(rifle.Reloader.Duration + 0.5f);
        Assert.False(rifle.IsReloading);

        // The slider still sits at the top: the player pulls it down and up again.
        slider.value = 0f;
        RunFor(0.5f);
        slider.value = 1f;
        RunFor(0.5f);

        Assert.Equal(AnimationsEventBehaviour.AnimationStates.Zooming, hud._animationsEventBehaviour!.CurrentState);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.True(pad.isZoomInComplete);
    }

    [Fact]
    public void The_player_camera_zooming_in_opens_the_scope_as_the_slider_would()
    {
        var (hud, overlay, pad) = BuildLevelWithHud();

        // The slider is left alone here: the request starts at the camera and must reach the HUD,
        // overlay and pad from there.
        Manager.ChangeCameraZoom(true);
        RunFor(0.5f);

        Assert.True(hud.m_isZooming);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.True(pad.isZoomInComplete);
        Assert.Equal(UserInGameState.Scope, State.UserInGameState);
        Assert.True(Manager.playerCameraController!.IsZoomed);
    }

    [Fact]
    public void The_player_camera_zooming_out_as_a_stage_ends_closes_the_scope_and_brings_the_slider_down()
    {
        var (hud, overlay, pad) = BuildLevelWithHud();
        var slider = hud._weaponZoomSlider!.m_inputSlider!;
        slider.value = 1f;
        RunFor(0.5f);
        Assert.True(pad.isZoomInComplete);

        Manager.ChangeCameraZoom(false);
        RunFor(0.5f);

        Assert.False(hud.m_isZooming);
        // The slider has to return to exactly 0, or it would still show a zoom the camera has
        // left.
        Assert.Equal(0f, slider.value);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.False(pad.isZoomInComplete);
        Assert.False(Manager.playerCameraController!.IsZoomed);
    }

    [Fact]
    public void The_safety_switch_unlocks_firing_and_every_reset_locks_it_again()
    {
        var (hud, _, pad) = BuildLevelWithHud();
        hud.unlockToggleButton!.SetState(true);
        Assert.True(pad.isFireUnlocked);

        hud.ResetInputController(true);
        // Both sides are checked, since the pad holds the lock that matters for firing and the
        // switch shows it to the player.
        Assert.False(pad.isFireUnlocked);
        Assert.False(hud.unlockToggleButton.IsOn);
    }
}
