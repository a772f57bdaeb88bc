using Engine;
using Game.UI.Style;

namespace Game;

/// <summary>The game's speakers, one shared instance each for every dialogue that names them.</summary>
public static class DialogueCharacters
{
    private static DialogueCharacter? _commander;
    private static DialogueCharacter? _handler;

    static DialogueCharacters() => Domain.RegisterReset(static () => (_commander, _handler) = (null, null));

    /// <summary>The commanding officer who briefs the player on the game's features.</summary>
    public static DialogueCharacter Commander => _commander ??= Make("Commander Voss", CharacterPortraits.Commander);

    /// <summary>The radio handler who talks the player through a mission.</summary>
    public static DialogueCharacter Handler => _handler ??= Make("Handler Kade", CharacterPortraits.Handler);

    private static DialogueCharacter Make(string name, string portrait) => new()
    {
        dialogueCharacter = new DialogueCharacterData { characterName = name, characterSprite = CharacterPortraits.Get(portrait) },
    };
}
