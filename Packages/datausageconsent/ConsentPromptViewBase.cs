using Engine;

namespace KorvessaGames.DataUsageConsent;

/// <summary>The root behaviour of a consent popup: the module initialises it and is told when the player dismissed it.</summary>
public abstract class ConsentPromptViewBase : Behaviour
{
    public Action? OnPromptDismissed { get; set; }

    public abstract void Initialize();

    /// <summary>Tells the module once that the popup is done.</summary>
    protected void NotifyPromptDismissed()
    {
        var dismissed = OnPromptDismissed;
        OnPromptDismissed = null;
        dismissed?.Invoke();
    }
}
