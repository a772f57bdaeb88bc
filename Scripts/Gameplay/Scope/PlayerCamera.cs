using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>The level flow's steps on the player's camera: take over from the level's perch, the scope view, its base rotation.</summary>
public static class PlayerCamera
{
    public static CameraController? Of(GameObject? player) => player?.GetComponentInChildren<CameraController>(true);

    /// <summary>The player's camera renders the level; the scene's own perch cameras step aside.</summary>
    public static void TakeOver(GameObject? player)
    {
        if (Of(player) is not { } controller) return;
        controller.SetCharacter(player);
        var mine = controller.GetComponent<Camera>();
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>())
            if (camera != mine && camera.CompareTag(Tags.MainCamera)) camera.enabled = false;
    }

    public static void UseScopeView(GameObject? player)
    {
        TakeOver(player);
        if (Of(player) is { } controller && controller.GetViewType<FirstPersonScopeView>() is { } view) controller.SetViewType(view);
    }

    public static void SetScopeBaseRotation(GameObject? player, Quaternion rotation, bool justBase) =>
        Of(player)?.GetViewType<FirstPersonScopeView>()?.SetBaseRotation(rotation, justBase);
}
