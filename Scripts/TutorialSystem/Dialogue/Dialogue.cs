using Engine;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>
/// A character speaks to the player in pages revealed word by word; the step completes once the player has closed
/// the dialogue. A dialogue without pages has nothing to show and completes at once.
/// </summary>
public sealed class Dialogue : StepBase
{
    public string title = "";
    public DialogueType type = DialogueType.TutorialRelated;
    public DialogueCharacter? character;
    /// <summary>The template name of the popup to mount.</summary>
    public string dialoguePanelPrefab = nameof(DialogueController);
    public List<string> dialogues = [];

    private DialogueController? _controller;

    public override void PlayStep()
    {
        if (dialogues.Count == 0)
        {
            _ = CompleteStep();
            return;
        }
        if (Parent() is not { } parent) return;
        _controller = Quenmark.Instance.Mount<DialogueController>(dialoguePanelPrefab, parent);
        if (_controller is null) return;
        var model = _controller.Model;
        model.Set(DialogueModel.Title, title);
        model.Set(DialogueModel.Dialogues, dialogues);
        model.Set(DialogueModel.Character, character?.Data ?? new DialogueCharacterData());
        _controller.OnDialogueClosed += OnDialogueEnded;
        // The panel opens first: a dialogue under a closed panel would neither play its opening nor reveal its text.
        if (type == DialogueType.TutorialRelated) TutorialManager.Instance.OnOpenPanel(_controller, null);
        _controller.Open();
    }

    protected override async Task CompleteStep()
    {
        if (_controller is { } controller)
        {
            controller.OnDialogueClosed -= OnDialogueEnded;
            if (type == DialogueType.TutorialRelated) TutorialManager.Instance.OnClosePanel(controller);
            controller.Unmount();
            _controller = null;
        }
        await base.CompleteStep();
    }

    private Transform? Parent() => type switch
    {
        DialogueType.TutorialRelated => TutorialManager.Panel?.Container,
        DialogueType.OfferRelated => OfferManager.Instance.Container,
        _ => UIManager.Instance.PopupSafeContainer,
    };

    private void OnDialogueEnded() => _ = EndAsync();

    private async Task EndAsync()
    {
        try
        {
            await CompleteStep();
        }
        catch (Exception exception)
        {
            Debug.LogError("[Dialogue]::OnDialogueEnded " + exception.Message);
        }
    }
}
