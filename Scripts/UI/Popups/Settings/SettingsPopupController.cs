using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The settings both popups share. Sound, music, haptics and the language are stored and applied the moment they change;
/// the hand and the aiming sensitivity are stored at once but announced only on close, and only when they
/// differ from what they were at the open.
/// </summary>
public abstract class SettingsPopupController<TView> : PopupController<TView, SettingsModel> where TView : SettingsViewBase
{
    private bool _isRightHandEnabled;
    private float _aimingSensitivity;

    /// <summary>The close button's analytics action name.</summary>
    protected abstract string CloseAction { get; }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.closeButton, OnCloseButton);
        ListenToToggle(view.soundFxToggle, OnSoundFXStateChange);
        ListenToToggle(view.musicToggle, OnMusicStateChange);
        ListenToToggle(view.hapticToggle, OnHapticStateChange);
        ListenToToggle(view.handToggle, OnHandStateChange);
        if (view.sensitivitySlider is { } slider)
            Listen<Action<float>>(h => slider.onValueChanged.AddListener(h), h => slider.onValueChanged.RemoveListener(h), OnSensitivityChange);
        OnTap(view.languageButton, OnLanguageButton);
    }

    private void ListenToToggle(ToggleSystem? toggle, Action<bool> handler)
    {
        if (toggle is not null) Listen<Action<bool>>(h => toggle.OnChange += h, h => toggle.OnChange -= h, handler);
    }

    /// <summary>Opening re-stores and re-applies every switch, so the mixer and haptics follow the saved values.</summary>
    public override void Open()
    {
        base.Open();
        view.soundFxToggle?.SetState(PlayerData.SoundFXEnabled);
        view.hapticToggle?.SetState(PlayerData.HapticsEnabled);
        view.musicToggle?.SetState(PlayerData.MusicEnabled);
        view.handToggle?.SetState(PlayerData.RightHandEnabled);
        _isRightHandEnabled = PlayerData.RightHandEnabled;
        _aimingSensitivity = PlayerData.AimingSensitivity;
        if (view.sensitivitySlider is { } slider) slider.value = _aimingSensitivity;
        ShowLanguage();
    }

    /// <summary>Open or opening, and not on its way out.</summary>
    protected bool IsShown => (view.IsOpen || view.IsOpening) && !view.IsClosing;

    /// <summary>Announces a changed hand or sensitivity, then closes; a popup already closing or closed announces nothing again.</summary>
    public override void Close()
    {
        if (IsShown)
        {
            ValidateSelectedHandState();
            ValidateAimingSensitivityState();
        }
        base.Close();
    }

    private void OnCloseButton()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", CloseAction);
        Close();
    }

    private void ValidateSelectedHandState()
    {
        Debug.Log("SettingsPopupController:: ValidateSelectedHandState");
        var stored = PlayerData.RightHandEnabled;
        if (stored == _isRightHandEnabled)
        {
            Debug.Log("SettingsPopupController:: ValidateSelectedHandState - No change detected");
            return;
        }
        GameManager.Instance.RaiseSelectedHandChanged(stored);
        Debug.Log($"SettingsPopupController:: ValidateSelectedHandState - IsRightHandEnabled {_isRightHandEnabled} -> {stored}");
        _isRightHandEnabled = stored;
    }

    private void ValidateAimingSensitivityState()
    {
        Debug.Log("SettingsPopupController:: ValidateAimingSensitivityState");
        var stored = PlayerData.AimingSensitivity;
        if (MathX.Approximately(stored, _aimingSensitivity))
        {
            Debug.Log("SettingsPopupController:: ValidateAimingSensitivityState - No change detected");
            return;
        }
        GameManager.Instance.RaiseAimingSensitivityChanged(stored);
        Debug.Log($"SettingsPopupController:: ValidateAimingSensitivityState - Aiming sensitivity changed {_aimingSensitivity} -> {stored}");
        _aimingSensitivity = stored;
    }

    /// <summary>Moves to the next active language, after the last back to the first; every text follows at once.</summary>
    private void OnLanguageButton()
    {
        var locales = Elsmarra.Instance.ActiveLocales;
        if (locales.Count == 0) return;
        var current = locales.FindIndex(static l => l.Identifier.Code == Elsmarra.ActiveLanguageCode);
        var next = locales[(current + 1) % locales.Count].Identifier.Code;
        Elsmarra.Instance.ChangeLanguageByCode(next);
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        if (view.languageName is { } name) name.text = Elsmarra.Config?.GetLanguageNameByCode(Elsmarra.ActiveLanguageCode) ?? "";
    }

    private static void OnSoundFXStateChange(bool isOn)
    {
        PlayerData.SoundFXEnabled = isOn;
        Debug.Log($"SettingsPopupController:: OnSoundFXStateChange {isOn}");
        AudioAndVibrationManager.Instance.ToggleSound();
    }

    private static void OnMusicStateChange(bool isOn)
    {
        PlayerData.MusicEnabled = isOn;
        Debug.Log($"SettingsPopupController:: OnMusicStateChange {isOn}");
        AudioAndVibrationManager.Instance.ToggleGamePlayMusic();
    }

    private static void OnHapticStateChange(bool isOn)
    {
        PlayerData.HapticsEnabled = isOn;
        Debug.Log($"SettingsPopupController:: OnHapticStateChange {isOn}");
        AudioAndVibrationManager.Instance.ToggleVibration();
    }

    private static void OnHandStateChange(bool isRightHand)
    {
        PlayerData.RightHandEnabled = isRightHand;
        Debug.Log($"SettingsPopupController:: OnHandStateChange {isRightHand}");
    }

    private static void OnSensitivityChange(float sensitivity)
    {
        PlayerData.AimingSensitivity = sensitivity;
        Debug.Log($"SettingsPopupController:: OnSensitivityChange {sensitivity}");
    }
}
