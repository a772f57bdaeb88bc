using Engine.UI;

namespace Game.UI;

/// <summary>
/// Asks the player a yes/no question. Each question is a freshly mounted popup that unmounts when it closes;
/// the answer is raised before the close, so a listener may open another popup while this one is still stacked.
/// </summary>
public sealed class AreYouSurePopupController : PopupController<AreYouSureView, AreYouSureModel>
{
    public event Action? OnYesButtonPressed;
    public event Action? OnNoButtonPressed;

    public override PopupType PopupType => PopupType.Dialogue;

    protected override void Initialize()
    {
        base.Initialize();
        SetToUnmountOnClose = true;
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.yesButton, OnYesButton);
        OnTap(view.noButton, OnNoButton);
    }

    public void SetDialogue(string text, Sprite? avatar)
    {
        if (view.dialogue is not null) view.dialogue.text = text;
        if (view.avatarImage is not null && avatar is not null) view.avatarImage.sprite = avatar;
    }

    private void OnYesButton()
    {
        HoldInput();
        OnYesButtonPressed?.Invoke();
        AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousure_yes");
        Close();
    }

    private void OnNoButton()
    {
        HoldInput();
        OnNoButtonPressed?.Invoke();
        AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousure_no");
        Close();
    }
}
