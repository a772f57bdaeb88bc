/*
 * Checks how the weapon showcase turns drags into a target rotation, eases the model towards it
 * and places the camera around it. OpenShowcase builds one with known limits for the drag and
 * camera tests; the model test uses the full scene's showcase instead. Drags arrive either through
 * the InLevelEvents slide event, which is heard only while the showcase is open, or by calling
 * OnSlideInput directly.
 */
using System.Numerics;
using Engine;
using Game;
using Platform.CharacterController;

namespace Economy.Tests;

/// <summary>The showcase's drag limits, its easing and the camera on its ellipsoid.</summary>
public sealed class WeaponShowcaseTests : EconomyTest
{
    private static WeaponShowcase OpenShowcase()
    {
        var showcase = WeaponShowcase.Create(null);
        showcase.defaultRotation = new Vector3(0f, 170f, 0f);
        // With a sensitivity of 1 a drag unit is one degree: X turns the yaw, Y the pitch.
        showcase.sensitivity = new Vector2(1f, 1f);
        showcase.pitchLimit = new Vector2(-20f, 30f);
        showcase.OpenShowcase();
        return showcase;
    }

    [Fact]
    public void The_debug_page_read_before_the_game_scene_leaves_the_weapon_manager_to_the_scene()
    {
        var page = new WeaponShowcaseDebugOptions();

        Assert.Equal("", page.ShowcaseSkin);
        page.NextShowcaseSkin();

        // Reading the page must not create a manager as a side effect, or the scene's own would no
        // longer be the first.
        Assert.Null(EngineObject.FindObjectOfType<WeaponManager>());
    }

    [Fact]
    public void Every_skin_model_is_centred_on_the_rotator_at_the_one_showcase_length()
    {
        KorvessaGames.GameUtilities.PlayerDataManager.Instance.Initialize();
        StartInventory();
        KorvessaGames.FanwickModule.ItemDatabase.Load();
        EconomySceneObjects.Build(new GameObject("Player"));
        var showcase = WeaponManager.Instance.Showcase!;
        var views = showcase.weaponContainer!.GetComponentsInChildren<WeaponModelView>(true);

        Assert.True(views.Length >= 42);
        foreach (var view in views)
        {
            var model = view.model!;
            var scale = view.transform.localScale.X;
            Assert.Equal(showcase.modelLength, model.Length * scale, 3);
            // The view's offset must cancel the model's scaled centre, so that the model turns
            // about its middle.
            Assert.True((model.Center * scale + view.transform.localPosition).Length() < 1e-4f, model.Name);
        }
    }

    [Fact]
    public void Drags_keep_the_pitch_in_its_limits_and_wrap_the_yaw_when_it_is_not_limited()
    {
        var showcase = OpenShowcase();

        InLevelEvents.OnShowcaseSlideInput.Raise(new Vector2(30f, 500f));
        // Pitch 0 + 500 is held at 30; yaw 170 + 30 = 200 wraps to -160.
        Assert.Equal(new Vector3(30f, -160f, 0f), showcase.TargetEuler);
        InLevelEvents.OnShowcaseSlideInput.Raise(new Vector2(0f, -900f));
        Assert.Equal(-20f, showcase.TargetEuler.X);

        showcase.haveYawLimit = true;
        showcase.yawLimit = new Vector2(-90f, 90f);
        showcase.OnSlideInput(new Vector2(-400f, 0f));
        // -160 - 400 = -560 is clamped straight to -90. Wrapping first would give 160 and end at
        // the other limit, 90.
        Assert.Equal(-90f, showcase.TargetEuler.Y);

        showcase.CloseShowcase();
        InLevelEvents.OnShowcaseSlideInput.Raise(new Vector2(10f, 0f));
        Assert.Equal(-90f, showcase.TargetEuler.Y);
    }

    [Fact]
    public void The_model_eases_to_its_target_and_the_camera_sits_on_the_ellipsoid_along_the_rotator_forward()
    {
        var showcase = OpenShowcase();
        showcase.rotationSphereScale = new Vector3(2f, 1f, 1.5f);
        showcase.RotateWeapon(MathX.Euler(new Vector3(0f, 90f, 0f)));
        // A yaw of 90 points forward along X, where the ellipsoid's radius is 2; unrotated it
        // points along Z, radius 1.5.
        Assert.Equal(-2f, showcase.cameraTransform!.localPosition.Z, 4);
        showcase.RotateWeapon(Quaternion.Identity);
        Assert.Equal(-1.5f, showcase.cameraTransform.localPosition.Z, 4);

        showcase.OnSlideInput(new Vector2(-80f, 0f));
        Loop.RunFor(3f);

        var target = MathX.Euler(showcase.TargetEuler);
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(Math.Abs(Quaternion.Dot(showcase.weaponRotator!.localRotation, target)) > 0.99999f);
    }
}
