/*
 * Checks how the parts of the player's body disappear and return when the view changes. A
 * material's name decides its body part, the controller replaces the hidden slots with an
 * invisible material, and a perspective change triggers the swap or puts the first materials back.
 * One test calls the controller directly on a hand-built model; another goes through the level
 * manager and a PerspectiveOperation on the full player model. ThirdPersonView supplies the other
 * perspective for both.
 */
using System.Numerics;
using Engine;
using Game;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The player's body in first and third person: which material slots go invisible, and the swap on a perspective change.</summary>
public sealed class FirstPersonMaterialTests : InLevelWorld
{
    /// <summary>A camera placed behind the character.</summary>
    private sealed class ThirdPersonView : ViewType
    {
        public override bool FirstPersonPerspective => false;
        public override float Pitch => 0f;
        public override float Yaw => 0f;
        public override Quaternion CharacterRotation => Quaternion.Identity;
        public override float LookDirectionDistance => 10f;
        /// <summary>
        /// Input is ignored and the rotation stays fixed, so the perspective is what this view adds
        /// to the tests.
        /// </summary>
        public override Quaternion Rotate(float horizontalMovement, float verticalMovement, bool immediateUpdate) => Quaternion.Identity;
        public override Vector3 Move(bool immediateUpdate) => new(0f, 2f, -3f);
    }

    /// <summary>
    /// The keyword must be lower case and have a space before it, which is why "arm" and
    /// "Sniper_arm" count as body. It may also begin a longer word, as in "legging". With two
    /// keywords the fixed order decides, not the position: "Sniper leg head" is a head.
    /// </summary>
    [Theory]
    [InlineData("Sniper arm", BodyPart.Arms)]
    [InlineData("Sniper arm glove", BodyPart.Arms)]
    [InlineData("Sniper Arm", BodyPart.Body)]
    [InlineData("Sniper_arm", BodyPart.Body)]
    [InlineData("arm", BodyPart.Body)]
    [InlineData("Sniper head", BodyPart.Head)]
    [InlineData("Sniper HEAD", BodyPart.Body)]
    [InlineData("Sniper leg", BodyPart.Legs)]
    [InlineData("Sniper legging", BodyPart.Legs)]
    [InlineData("Sniper head arm", BodyPart.Arms)]
    [InlineData("Sniper leg head", BodyPart.Head)]
    [InlineData("Sniper body", BodyPart.Body)]
    [InlineData("", BodyPart.Body)]
    public void A_materials_body_part_is_read_case_sensitively_from_its_name_arms_first_then_head_then_legs(string name, BodyPart part) =>
        Assert.Equal(part, new FPSMaterialEntry(new Material { name = name }).bodyPart);

    [Fact]
    public void Only_the_hidden_slots_of_a_renderer_go_invisible_in_first_person_and_all_come_back_in_third()
    {
        var body = new Material { name = "Guard body" };
        var sleeve = new Material { name = "Guard arm" };
        var face = new Material { name = "Guard Head" };
        var boots = new Material { name = "Guard leg" };
        var invisible = PlayerModel.Invisible();
        var model = new GameObject("Model");
        // Kept inactive until the renderers and the invisible material are assigned, so the
        // controller wakes up with its data complete.
        model.SetActive(false);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [body, sleeve, face, boots];
        var plain = new GameObject("Plain").AddComponent<MeshRenderer>();
        plain.sharedMaterials = [body, boots];
        var controller = model.AddComponent<FPSMaterialController>();
        controller.invisibleMaterial = invisible;
        controller.renderers.Add(new RendererEntry(renderer));
        controller.renderers.Add(new RendererEntry(plain));
        model.SetActive(true);

        // Two renderers are registered but only one yields data: the plain one has just body and
        // leg materials, and neither is hidden.
        Assert.Single(controller.MaterialData);
        controller.OnPerspectiveChanged(new FirstPersonScopeView(), false);
        // Only the sleeve changes. "Guard Head" is written with a capital, so it counts as body
        // and stays visible, as do the legs.
        Assert.Equal([body, invisible, face, boots], renderer.sharedMaterials);
        Assert.Equal([body, boots], plain.sharedMaterials);
        controller.OnPerspectiveChanged(new ThirdPersonView(), true);
        Assert.Equal([body, sleeve, face, boots], renderer.sharedMaterials);
        Assert.Contains("Perspective changed to first person", LinesOf(LogType.Log));
    }

    [Fact]
    public void Nothing_of_the_player_is_drawn_in_the_scope_and_the_whole_body_shows_in_third_person()
    {
        var camera = ArmPlayer();
        // The view is registered before the player becomes active, and the returned instance is
        // kept to check later that exactly this one was selected.
        var thirdPerson = camera.AddViewType(new ThirdPersonView());
        var model = PlayerModel.Build(Player);
        Player.SetActive(true);
        var renderers = model.renderers.ConvertAll(entry => entry.renderer);
        Assert.Equal(10, renderers.Count);
        // Everything is drawn before the first view change, so the invisibility asserted next must
        // come from that change.
        Assert.DoesNotContain(renderers, r => r.drawsNothing);

        Manager.ChangePlayerView();
        Assert.All(renderers, r => Assert.True(r.drawsNothing, r.gameObject.name));

        // With fpp left unset the operation leads to third person. The same component is then
        // reused with fpp set to true, so the swap is tested in both directions.
        var toThirdPerson = new GameObject("To Third Person").AddComponent<PerspectiveOperation>();
        toThirdPerson.StartOperation();
        Assert.Same(thirdPerson, camera.ActiveViewType);
        Assert.DoesNotContain(renderers, r => r.drawsNothing);

        toThirdPerson.fpp = true;
        toThirdPerson.StartOperation();
        Assert.All(renderers, r => Assert.True(r.drawsNothing, r.gameObject.name));
    }
}
