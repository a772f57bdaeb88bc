/*
 * Adds the menu's own parts to the shared settings popup: a privacy link, and a restore button
 * with its message. The base class loads, stores and announces the settings, while this class
 * wires the two extra buttons and sets what is visible at each open.
 */
using System.Collections;
using Engine;
using KorvessaGames.PrivacyPolicyPopup;

namespace Game.UI;

/// <summary>The settings popup of the menu, with the privacy-policy link. Its restore button is never shown.</summary>
public class SettingsPopupInMainMenuController : SettingsPopupController<SettingsInMainMenuView>
{
    /// <summary>
    /// Holds only a duration, so one instance serves each run of the coroutine.
    /// </summary>
    private static readonly WaitForSeconds RestoreMessageTime = new(3f);

    protected override string CloseAction => "settingsinmenu_close";

    public override PopupType PopupType => PopupType.SettingsInMainMenu;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.privacyButton, OnPrivacyButton);
        OnTap(view.restoreButton, OnRestoreButton);
    }

    /// <summary>
    /// Hides the message and the button at each open, so a message left showing by an earlier,
    /// interrupted coroutine does not reappear.
    /// </summary>
    public override void Open()
    {
        base.Open();
        view.restoreMessage?.SetActive(false);
        view.restoreButton?.gameObject.SetActive(false);
    }

    /// <summary>Shows the restore message for 3 s of game time.</summary>
    public IEnumerator ShowRestoreMessage()
    {
        view.restoreMessage?.SetActive(true);
        yield return RestoreMessageTime;
        view.restoreMessage?.SetActive(false);
    }

    private static void OnPrivacyButton()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "settingsinmenu_privacy");
        Debug.Log("SettingsPopupInMainMenuController:: PrivacyButton Clicked");
        PrivacyPolicy.DisplayPrivacyPolicy();
    }

    private static void OnRestoreButton()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "settingsinmenu_restore");
        Debug.Log("SettingsPopupInMainMenuController:: RestoreButton Clicked");
    }
}
