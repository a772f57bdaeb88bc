using Engine;

namespace KorvessaGames.SelvaneModule;

/// <summary>
/// The root of a rating prompt: it records the player's answer, plays the closing animation and, when the
/// animation ends, hands the answer to the module.
/// </summary>
public abstract class RatingPromptBase : Behaviour
{
    public static readonly int CloseHash = Animator.StringToHash("close");

    public Animator? animator;

    protected Action<UserResponse>? userCallback;

    protected UserResponse userResponse;

    /// <summary>Checks the prompt's references, as the asset's validation does; each missing one is reported.</summary>
    public virtual void OnValidate()
    {
        if (animator is null) Debug.LogError("Animator component is missing.");
    }

    public virtual void AskForRating(Action<UserResponse> callback) => userCallback = callback;

    public virtual void OnWantToRate() => Answer(UserResponse.WillRate);

    public virtual void OnDontWantToRate() => Answer(UserResponse.WontRate);

    public virtual void OnDontAskMeAgain() => Answer(UserResponse.DontAskMeAgain);

    /// <summary>The end of the closing animation.</summary>
    public void OnClosed()
    {
        var callback = userCallback;
        userCallback = null;
        callback?.Invoke(userResponse);
    }

    private void Answer(UserResponse response)
    {
        userResponse = response;
        animator?.SetTrigger(CloseHash);
    }
}
