/*
 * Wires three buttons to the answer methods inherited from RatingPromptBase, from the moment a
 * rating is asked for until the prompt is destroyed. A tap records the answer and triggers the
 * closing animation; the callback gets it only in OnClosed.
 */
using Engine;
using Engine.UI;

namespace KorvessaGames.SelvaneModule;

/// <summary>A prompt with three answers: rate, ask later and don't ask again.</summary>
public class SimpleRatingPrompt : RatingPromptBase
{
    public Button? rateButton;
    public Button? askLaterButton;
    public Button? dontAskMeAgainButton;

    public override void OnValidate()
    {
        base.OnValidate();
        if (rateButton is null) Debug.LogError("rateButton cannot be null.");
        if (askLaterButton is null) Debug.LogError("askLaterButton cannot be null.");
        if (dontAskMeAgainButton is null) Debug.LogError("dontAskMeAgainButton cannot be null.");
    }

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        // The delegate binds to the virtual method, so StarredRatingPrompt's override decides what
        // a tap on rate means.
        rateButton?.onClick.AddListener(OnWantToRate);
        // Asking later is answered as WontRate, which leaves DontAskAgain unset.
        askLaterButton?.onClick.AddListener(OnDontWantToRate);
        dontAskMeAgainButton?.onClick.AddListener(OnDontAskMeAgain);
    }

    protected override void OnDestroy()
    {
        rateButton?.onClick.RemoveListener(OnWantToRate);
        askLaterButton?.onClick.RemoveListener(OnDontWantToRate);
        dontAskMeAgainButton?.onClick.RemoveListener(OnDontAskMeAgain);
    }
}
