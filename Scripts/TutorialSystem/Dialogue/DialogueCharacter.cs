using Engine.UI;

namespace Game;

/// <summary>Who speaks in a dialogue: shared content, as the dialogues that name it.</summary>
public sealed class DialogueCharacter
{
    public DialogueCharacterData dialogueCharacter = new();

    public DialogueCharacterData Data => dialogueCharacter;
}

/// <summary>A speaker's name and portrait.</summary>
public sealed class DialogueCharacterData
{
    public string characterName = "";
    public Sprite? characterSprite;

    public string Name => characterName;
    public Sprite? Sprite => characterSprite;
}
