namespace Game;

/// <summary>
/// The names of the string-named events the gameplay and its screens raise and hear on the character
/// controller's event hub, with their argument lists. "Object" events are raised on one character's object.
/// </summary>
public static class InLevelEvents
{
    /// <summary>Global, no arguments: the player's first audible shot of a stage, a stage's scream, a bystander's first fire.</summary>
    public const string BulletFired = "BulletFired";

    /// <summary>Global, no arguments: the kill-shot sequence starts.</summary>
    public const string OnBulletSlowMotion = "OnBulletSlowMotion";

    /// <summary>Global, bool levelFinished: the kill-shot sequence ended; true when no enemy is left.</summary>
    public const string OnBulletSlowMotionEnded = "OnBulletSlowMotionEnded";

    /// <summary>Global, no arguments: the slow-motion booster's countdown or the kill shot ended.</summary>
    public const string OnSlowMotionEnd = "OnSlowMotionEnd";

    /// <summary>Object (the rifle's owner), float duration: one shot's scope shake.</summary>
    public const string OnShakeScope = "OnShakeScope";

    /// <summary>Global, bool fireUnlocked: the fire-safety switch was toggled.</summary>
    public const string WeaponSafetyStatusChanged = "WeaponSafetyStatusChanged";

    /// <summary>Global, float sliderValue 0 to 1: the zoom slider moved.</summary>
    public const string OnWeaponZoomInputChange = "OnWeaponZoomInputChange";

    /// <summary>Object (the player), the new look source.</summary>
    public const string OnCharacterAttachLookSource = "OnCharacterAttachLookSource";

    /// <summary>Object (the rifle's owner), int slotId, Vector3 positionalForce, Vector3 rotationalForce, bool globalForce: recoil.</summary>
    public const string OnAddSecondaryForce = "OnAddSecondaryForce";

    /// <summary>Object (the rifle's owner), Vector3 positionalForce, Vector3 rotationalForce, float restAccumulation: camera recoil.</summary>
    public const string OnAddSecondaryCameraForce = "OnAddSecondaryCameraForce";

    /// <summary>Object (the rifle's owner), no arguments: the reload animation attaches the clip.</summary>
    public const string OnAnimatorItemReloadAttachClip = "OnAnimatorItemReloadAttachClip";

    /// <summary>Object (the rifle's owner), no arguments: the reload animation detaches the clip.</summary>
    public const string OnAnimatorItemReloadDetachClip = "OnAnimatorItemReloadDetachClip";

    /// <summary>Object (the player), bool enable: gameplay input on or off.</summary>
    public const string OnEnableGameplayInput = "OnEnableGameplayInput";

    /// <summary>Global, float timeScale: the global time scale was set, also at every step of a tweened change.</summary>
    public const string TimeScaleChanged = "TimeScaleChanged";

    /// <summary>Global, no arguments: the loading screen shows and the loading sequence starts.</summary>
    public const string OnLoadingStart = "OnLoadingStart";

    /// <summary>Global, no arguments: the menu has been loaded.</summary>
    public const string MenuLoaded = "MenuLoaded";

    /// <summary>Global, OfferType offer: the player dismissed an offer.</summary>
    public const string OnOfferDismissed = "OnOfferDismissed";

    /// <summary>Global, no arguments: an offer was paid for.</summary>
    public const string OfferPurchased = "OfferPurchased";

    /// <summary>Global, GameItem item: an item was bought and is sold out.</summary>
    public const string OnItemSoldOut = "OnItemSoldOut";

    /// <summary>Global, no arguments: the in-level settings popup paused play.</summary>
    public const string OnPauseStart = "OnPauseStart";

    /// <summary>Global, bool resume: true when play resumes, false when the player leaves for the menu.</summary>
    public const string OnPauseEnd = "OnPauseEnd";

    /// <summary>Global, no arguments: a weapon was equipped.</summary>
    public const string EquipWeaponOnMenu = "EquipWeaponOnMenu";

    /// <summary>Global, no arguments: a weapon was upgraded.</summary>
    public const string UpgradeWeaponOnMenu = "UpgradeWeaponOnMenu";

    /// <summary>Global, Vector2 dragDelta: the player drags over the armory's weapon.</summary>
    public const string OnShowcaseSlideInput = "OnShowcaseSlideInput";
}
