using Engine;

namespace Game;

/// <summary>
/// The steps of the level flow that belong to subsystems still to come: the weapons, the boosters, the
/// player character and its camera, and the in-level state. Each does nothing until its
/// owner arrives and takes the call over.
/// </summary>
internal static class LevelFlowPlaceholders
{
    // Player character and camera.
    public static void Respawn(GameObject? character) => character?.GetComponent<Platform.CharacterController.Respawner>()?.Respawn();
    public static void ZoomCamera(bool zoom) { }

    // In-level state and tutorials.
    public static bool ShouldPlayGameBasicsTutorial() => false;
    public static bool ShouldPlayLevelDetailsTutorial() => false;

    // The loading tutorial is never due in this game.
    public static bool ShouldPlayLoadingTutorial() => false;
}
