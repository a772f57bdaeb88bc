using System.Numerics;
using KorvessaGames.FanwickModule;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The one catalogue of the string-named events the gameplay and its screens raise and hear on the character
/// controller's event hub, each a key typed by its argument list. "Object" events are raised on one character's
/// object. Where the character controller itself raises or hears a name, the key takes the controller's name.
/// </summary>
public static class InLevelEvents
{
    /// <summary>Global, no arguments: the player's first audible shot of a stage, a stage's scream, a bystander's first fire.</summary>
    public static readonly InLevelEvent BulletFired = new("BulletFired");

    /// <summary>Global, no arguments: the kill-shot sequence starts.</summary>
    public static readonly InLevelEvent OnBulletSlowMotion = new("OnBulletSlowMotion");

    /// <summary>Global, bool levelFinished: the kill-shot sequence ended; true when no enemy is left.</summary>
    public static readonly InLevelEvent<bool> OnBulletSlowMotionEnded = new("OnBulletSlowMotionEnded");

    /// <summary>Global, no arguments: the slow-motion booster's countdown or the kill shot ended.</summary>
    public static readonly InLevelEvent OnSlowMotionEnd = new("OnSlowMotionEnd");

    /// <summary>Object (the rifle's owner), float duration: one shot's scope shake.</summary>
    public static readonly InLevelEvent<float> OnShakeScope = new("OnShakeScope");

    /// <summary>Global, the hit: the player was hit; what is left of the player's health and where the shooter stood.</summary>
    public static readonly InLevelEvent<PlayerHit> OnPlayerHit = new("OnPlayerHit");

    /// <summary>Global, bool fireUnlocked: the fire-safety switch was toggled.</summary>
    public static readonly InLevelEvent<bool> WeaponSafetyStatusChanged = new("WeaponSafetyStatusChanged");

    /// <summary>Global, float sliderValue 0 to 1: the zoom slider moved.</summary>
    public static readonly InLevelEvent<float> OnWeaponZoomInputChange = new("OnWeaponZoomInputChange");

    /// <summary>Object (the player), the new look source.</summary>
    public static readonly InLevelEvent<ILookSource?> OnCharacterAttachLookSource = new("OnCharacterAttachLookSource");

    /// <summary>Object (the rifle's owner), int slotId, Vector3 positionalForce, Vector3 rotationalForce, bool globalForce: recoil.</summary>
    public static readonly InLevelEvent<int, Vector3, Vector3, bool> OnAddSecondaryForce = new("OnAddSecondaryForce");

    /// <summary>Object (the rifle's owner), Vector3 positionalForce, Vector3 rotationalForce, float restAccumulation: camera recoil.</summary>
    public static readonly InLevelEvent<Vector3, Vector3, float> OnAddSecondaryCameraForce = new(CameraController.AddSecondaryCameraForceEvent);

    /// <summary>Object (the rifle's owner), no arguments: the reload animation attaches the clip.</summary>
    public static readonly InLevelEvent OnAnimatorItemReloadAttachClip = new(ShootableReloader.AttachClipEvent);

    /// <summary>Object (the rifle's owner), no arguments: the reload animation detaches the clip.</summary>
    public static readonly InLevelEvent OnAnimatorItemReloadDetachClip = new(ShootableReloader.DetachClipEvent);

    /// <summary>Object (the player), bool enable: gameplay input on or off.</summary>
    public static readonly InLevelEvent<bool> OnEnableGameplayInput = new(PlayerInput.EnableGameplayInputEvent);

    /// <summary>Global, float timeScale: the global time scale was set, also at every step of a tweened change.</summary>
    public static readonly InLevelEvent<float> TimeScaleChanged = new("TimeScaleChanged");

    /// <summary>Global, no arguments: the loading screen shows and the loading sequence starts.</summary>
    public static readonly InLevelEvent OnLoadingStart = new("OnLoadingStart");

    /// <summary>Global, no arguments: the menu has been loaded.</summary>
    public static readonly InLevelEvent MenuLoaded = new("MenuLoaded");

    /// <summary>Global, OfferType offer: the player dismissed an offer.</summary>
    public static readonly InLevelEvent<OfferType> OnOfferDismissed = new("OnOfferDismissed");

    /// <summary>Global, no arguments: an offer was paid for.</summary>
    public static readonly InLevelEvent OfferPurchased = new("OfferPurchased");

    /// <summary>Global, GameItem item: an item was bought and is sold out.</summary>
    public static readonly InLevelEvent<GameItem> OnItemSoldOut = new("OnItemSoldOut");

    /// <summary>Global, no arguments: the in-level settings popup paused play.</summary>
    public static readonly InLevelEvent OnPauseStart = new("OnPauseStart");

    /// <summary>Global, bool resume: true when play resumes, false when the player leaves for the menu.</summary>
    public static readonly InLevelEvent<bool> OnPauseEnd = new("OnPauseEnd");

    /// <summary>Global, no arguments: a weapon was equipped.</summary>
    public static readonly InLevelEvent EquipWeaponOnMenu = new("EquipWeaponOnMenu");

    /// <summary>Global, no arguments: a weapon was upgraded.</summary>
    public static readonly InLevelEvent UpgradeWeaponOnMenu = new("UpgradeWeaponOnMenu");

    /// <summary>Global, Vector2 dragDelta: the player drags over the armory's weapon.</summary>
    public static readonly InLevelEvent<Vector2> OnShowcaseSlideInput = new("OnShowcaseSlideInput");
}
