using Engine;

namespace Game;

/// <summary>
/// The steps of the level flow that belong to subsystems still to come: the weapons, the boosters, the
/// player character and its camera, the in-level state and the game manager. Each does nothing until its
/// owner arrives and takes the call over.
/// </summary>
internal static class LevelFlowPlaceholders
{
    // Weapons.
    public static void UpdatePlayerInventory() { }
    public static void SetupWeaponStats() { }
    public static void FullAmmo() { }
    public static void EquipFromInventory() { }

    // Boosters.
    public static void ResetActiveBulletType() { }

    // Player character and camera.
    public static void SetCameraCharacter(GameObject? character) { }
    public static void Respawn(GameObject? character) => character?.GetComponent<Platform.CharacterController.Respawner>()?.Respawn();
    public static void SetCharacterTimeScale(GameObject? character, float timeScale) { }
    public static void PrepareCharacterAtStart(GameObject? character, Transform start) { }
    public static void SetScopeBaseRotation(System.Numerics.Quaternion rotation, bool justBase) { }
    public static void UseScopeView() { }
    public static void ZoomCamera(bool zoom) { }
    public static void SetFirstPersonPerspective(bool firstPerson) { }

    // In-level state and game manager.
    public static void SetLevelStartFreezeState() { }
    public static void DisableControlUI(bool disable) { }
    public static bool ShouldPlayGameBasicsTutorial() => false;

    // The loading tutorial is never due in this game.
    public static bool ShouldPlayLoadingTutorial() => false;
}
