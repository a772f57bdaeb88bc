namespace Game.UI;

/// <summary>
/// A paged dialogue: each page is revealed word by word; a tap on the text shows the rest of the page, the next tap
/// or the next-page button turns to the following page, and the last page offers the close button.
/// </summary>
public sealed class DialogueController : PopupController<DialogueView, DialogueModel>
{
    private DialogueSimulator? _simulator;

    /// <summary>Raised when the dialogue has finished closing.</summary>
    public event Action? OnDialogueClosed;

    public int CurrentPageIndex { get; private set; }

    public DialogueSimulator DialogueSimulator => _simulator ??= new DialogueSimulator(this);

    public override PopupType PopupType => PopupType.Dialogue;

    private List<string> Pages => Model.Get<List<string>>(DialogueModel.Dialogues);

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Listen<Action>(h => view.OnNextPage += h, h => view.OnNextPage -= h, SetNextPage);
        Listen<Action>(h => view.OnTryToPassDialogue += h, h => view.OnTryToPassDialogue -= h, OnTryToPassDialogue);
        OnTap(view.closeButton, OnClose);
        var simulator = DialogueSimulator;
        Listen<Action>(h => simulator.OnDialogueComplete += h, h => simulator.OnDialogueComplete -= h, OnDialogueComplete);
        Listen<Action<string>>(h => simulator.OnDialogueChange += h, h => simulator.OnDialogueChange -= h, OnDialogueValueChanged);
    }

    // A copy makes its own simulator: the copier shares plain objects between copies.
    protected override void OnCloned()
    {
        base.OnCloned();
        _simulator = null;
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        view.BGLens?.SetActive(true);
        if (Pages.Count > 0) DialogueSimulator.DisplayDialogue(Texts.Get(Pages[0]));
        view.Initialize(Model.Get<DialogueCharacterData>(DialogueModel.Character));
        view.SetTitle(Texts.Get(Model.Get<string>(DialogueModel.Title)));
        base.Open();
    }

    public void SetNextPage()
    {
        CurrentPageIndex++;
        view.SetPageButtonVisibility(false);
        if (CurrentPageIndex < Pages.Count) DialogueSimulator.DisplayDialogue(Texts.Get(Pages[CurrentPageIndex]));
    }

    /// <summary>A tap on the text: the rest of the page while it is revealed, else the next page.</summary>
    public void OnTryToPassDialogue()
    {
        if (DialogueSimulator.IsDialogueComplete) SetNextPage();
        else DialogueSimulator.CompleteDialogue();
    }

    public void OnDialogueComplete()
    {
        if (CurrentPageIndex + 1 < Pages.Count)
        {
            view.SetPageButtonVisibility(true);
            return;
        }
        view.SetPageButtonVisibility(false);
        view.SetCloseButtonVisible();
    }

    public void OnDialogueValueChanged(string text) => view.SetDialogue(text);

    public void OnClose() => Close();

    protected override void OnCloseEnd()
    {
        OnDialogueClosed?.Invoke();
        base.OnCloseEnd();
    }
}
