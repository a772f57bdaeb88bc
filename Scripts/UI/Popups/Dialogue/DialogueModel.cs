/*
 * Holds the title, pages and speaker that the controller reads when the dialogue opens.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What a dialogue shows: its title, its pages and who speaks.</summary>
public sealed class DialogueModel : PopupModel
{
    public static readonly ModelKey<string> Title = new("Title");
    public static readonly ModelKey<List<string>> Dialogues = new("Dialogues");
    public static readonly ModelKey<DialogueCharacterData> Character = new("Character");

    protected override void Initialize()
    {
        base.Initialize();
        Set(Title, "");
        // Each model gets its own list, and an empty one makes Open skip the reveal instead of
        // reading a first page.
        Set(Dialogues, new List<string>());
        Set(Character, new DialogueCharacterData());
    }
}
