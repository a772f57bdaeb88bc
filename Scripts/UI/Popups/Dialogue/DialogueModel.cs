namespace Game.UI;

/// <summary>What a dialogue shows: its title, its pages and who speaks.</summary>
public sealed class DialogueModel : PopupModel
{
    public const string Title = "Title";
    public const string Dialogues = "Dialogues";
    public const string Character = "Character";

    protected override void Initialize()
    {
        base.Initialize();
        Set(Title, "");
        Set(Dialogues, new List<string>());
        Set(Character, new DialogueCharacterData());
    }
}
