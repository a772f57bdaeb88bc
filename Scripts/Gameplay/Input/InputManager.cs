using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Game;

/// <summary>
/// Sets the player's look sensitivity from the settings, the level mode and the scope's zoom, and with it the
/// edge auto-pan speed of the touch panel.
/// </summary>
public sealed class InputManager : SingletonBehaviour<InputManager>
{
    private static InputManager? _current;

    public PlayerInput? playerInputProxy;
    public InputController? hudInputController;
    public GameObject? controlUI;
    public TouchPanelUiAddOn? touchPanelUiAddOn;
    public TouchControlsRig? touchControlsRig;

    public InputController? HudInputController => hudInputController;

    /// <summary>What the scene gives the manager.</summary>
    public void SetSceneReferences(PlayerInput? playerInput, InputController? hud, GameObject? controls, TouchPanelUiAddOn? addOn, TouchControlsRig? rig)
    {
        touchControlsRig = rig;
        playerInputProxy = playerInput;
        hudInputController = hud;
        controlUI = controls;
        touchPanelUiAddOn = addOn;
    }

    static InputManager() => Domain.RegisterReset(static () => _current = null);

    /// <summary>The current manager, without making one where the scene has none; it is kept, not searched for.</summary>
    public static InputManager? Current => _current is { } current && current ? current : null;

    protected override void Awake()
    {
        base.Awake();
        _current = this;
    }

    protected override void OnDestroy()
    {
        if (_current == this) _current = null;
        base.OnDestroy();
    }

    public void SetInputSensitivity(float sensitivityMultiplier)
    {
        if (playerInputProxy is null) return;
        playerInputProxy.LookSensitivityMultiplier = LookSensitivity(PlayerDataManager.Config, PlayerData.AimingSensitivity, PlayerData.LevelMode, sensitivityMultiplier);
        if (touchPanelUiAddOn is not null && hudInputController is not null) touchPanelUiAddOn.autoControl = hudInputController.GetAutoControllerMultiplier();
    }

    public void SetInputActivity(bool active) => controlUI?.SetActive(active);

    /// <summary>The look sensitivity: the settings' value around the default, lower in Military Ops, times the zoom's factor.</summary>
    public static float LookSensitivity(GameConfig config, float aimingSensitivity, LevelType mode, float factor)
    {
        var multiplier = config.defaultSensitivityMultiplier * (aimingSensitivity + 0.5f);
        if (mode == LevelType.MilitaryOps) multiplier *= config.militaryOpsSensitivityMultiplier;
        return multiplier * factor;
    }
}
