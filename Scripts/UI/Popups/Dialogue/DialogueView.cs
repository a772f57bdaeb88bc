using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The dialogue's look: the speaker's portrait and name, the title, the page, and the next-page and close buttons that fade in.</summary>
public sealed class DialogueView : PopupView<DialogueModel>
{
    public const float ButtonFadeSeconds = 1f;

    public Text? titleT;
    public Text? characterNameT;
    public Text? dialogueT;
    public Image? characterImage;
    /// <summary>The text area: a tap on it completes or turns the page.</summary>
    public Button? containerButton;
    public Button? nextPageButton;
    public Button? closeButton;
    public CanvasGroup? nextBCanvasGroup;
    public CanvasGroup? closeBCanvasGroup;
    public GameObject? bgLens;

    public event Action? OnNextPage;
    public event Action? OnTryToPassDialogue;

    public Button? CloseButton => closeButton;
    public GameObject? BGLens => bgLens;

    protected override void AddHandlers()
    {
        BindTap(containerButton, RaiseTryToPassDialogue);
        BindTap(nextPageButton, RaiseNextPage);
    }

    /// <summary>The speaker's name and portrait; the text area takes taps.</summary>
    public void Initialize(DialogueCharacterData characterData)
    {
        if (containerButton is not null) containerButton.interactable = true;
        if (characterNameT is not null) characterNameT.text = Texts.Get(characterData.Name);
        if (characterImage is not null) characterImage.sprite = characterData.Sprite;
    }

    public void SetTitle(string text)
    {
        if (titleT is not null) titleT.text = text;
    }

    public void SetDialogue(string text)
    {
        if (dialogueT is not null) dialogueT.text = text;
    }

    public string GetDialogue() => dialogueT?.text ?? "";

    public void SetPageButtonVisibility(bool visible) => Fade(nextBCanvasGroup, visible);

    /// <summary>The last page is shown: the text area stops taking taps and the close button fades in.</summary>
    public void SetCloseButtonVisible()
    {
        if (containerButton is not null) containerButton.interactable = false;
        Fade(closeBCanvasGroup, true);
    }

    // On real time, as the game may be frozen behind a dialogue.
    private static void Fade(CanvasGroup? group, bool visible)
    {
        if (group is null) return;
        group.FadeTo(visible ? 1f : 0f, ButtonFadeSeconds).SetEase(Ease.OutExpo).SetUpdate(true);
        group.interactable = visible;
        group.blocksRaycasts = visible;
    }

    private void RaiseTryToPassDialogue() => OnTryToPassDialogue?.Invoke();

    private void RaiseNextPage() => OnNextPage?.Invoke();
}
