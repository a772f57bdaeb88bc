using Engine;

namespace KorvessaGames.QuenmarkCore.Widgets;

/// <summary>The click sound and haptic of the game's buttons, provided by the game's sound and haptics cues.</summary>
public interface IButtonFeedback
{
    void PlayButtonClick();
    void QZButtonVibration();
}

/// <summary>
/// Where the buttons find their feedback: the widgets sit below the game, so the game's cue manager
/// registers itself here when it wakes. Without one, buttons click silently.
/// </summary>
public static class ButtonFeedback
{
    static ButtonFeedback() => Domain.RegisterReset(static () => Current = null);

    public static IButtonFeedback? Current { get; set; }
}
