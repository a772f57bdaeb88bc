/*
 * Builds the arms object that times the scope: Build assembles the object and returns its
 * behaviour, and Controller supplies the state machine it runs. The ZoomIn parameter takes the
 * machine from idle through the zoom-in clip to Zooming, and ZoomOut takes it back through the
 * zoom-out clip to idle. An event at the end of each clip calls the behaviour on the same object.
 */
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The first-person arms: an animator with the rifle's zoom-in and zoom-out clips, whose ends tell the arms'
/// behaviour that the scope is up or down. The arms draw nothing; the scope overlay covers them.
/// </summary>
public static class FirstPersonArms
{
    public const float ZoomClipLength = 0.25f;

    public static AnimationsEventBehaviour Build(GameObject player, Transform parent)
    {
        var arms = new GameObject("First Person Arms");
        // The object stays inactive until its fields are set, so the behaviour does not wake or
        // enable without its locomotion and animator.
        arms.SetActive(false);
        arms.transform.SetParent(parent, false);
        var animator = arms.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        var behaviour = arms.AddComponent<AnimationsEventBehaviour>();
        behaviour.locomotion = player.GetComponent<CharacterLocomotion>();
        behaviour.mainAnimator = animator;
        arms.SetActive(true);
        return behaviour;
    }

    private static RuntimeAnimatorController Controller()
    {
        var controller = new RuntimeAnimatorController("First Person Arms");
        controller.AddParameter("ZoomIn", AnimatorControllerParameterType.Bool);
        controller.AddParameter("ZoomOut", AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(AnimationsEventBehaviour.IdleState, 1f, loop: true);
        var zoomIn = layer.AddState(AnimationsEventBehaviour.ZoomInState, ZoomClipLength);
        var zooming = layer.AddState("Zooming", 1f, loop: true);
        var zoomOut = layer.AddState(AnimationsEventBehaviour.ZoomOutState, ZoomClipLength);
        var unequip = layer.AddState("Unequip", ZoomClipLength);
        layer.defaultState = idle;
        unequip.AddStateMachineBehaviour<UnequipRifle>();
        // The event looks the behaviour up on the animator's own object when it fires, so the
        // static lambda captures nothing; without a behaviour, it does nothing.
        zoomIn.AddEvent(1f, static animator => animator.GetComponent<AnimationsEventBehaviour>()?.OnZoomInComplete());
        zoomOut.AddEvent(1f, static animator => animator.GetComponent<AnimationsEventBehaviour>()?.OnZoomOutComplete());
        idle.AddTransition(zoomIn).AddCondition(AnimatorConditionMode.If, 0f, "ZoomIn");
        zooming.AddTransition(zoomOut).AddCondition(AnimatorConditionMode.If, 0f, "ZoomOut");
        // No condition is needed here: the state leaves when its clip has played out.
        zoomIn.AddTransition(zooming).hasExitTime = true;
        zoomOut.AddTransition(idle).hasExitTime = true;
        unequip.AddTransition(idle).hasExitTime = true;
        return controller;
    }
}
