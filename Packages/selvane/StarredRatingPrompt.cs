using Engine;

namespace KorvessaGames.SelvaneModule;

/// <summary>
/// A prompt whose rate button waits for a star: at least <see cref="SelvaneConfig.MinimumStarsRequired"/> stars go
/// on to the store, fewer count as "don't ask again".
/// </summary>
public sealed class StarredRatingPrompt : SimpleRatingPrompt
{
    public const int ExpectedStars = 5;

    public List<StarRatingButton>? starButtons;

    public bool allowReview;

    public override void OnValidate()
    {
        base.OnValidate();
        if (starButtons is null) Debug.LogError("starButtons cannot be null.");
        else if (starButtons.Count != ExpectedStars) Debug.LogWarning("starButtons count is 5 by default, is there a missing reference?");
    }

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        Light(-1);
        allowReview = false;
        if (rateButton is not null) rateButton.interactable = false;
    }

    public override void OnWantToRate()
    {
        if (allowReview) base.OnWantToRate();
        else OnDontAskMeAgain();
    }

    /// <summary>A star was tapped: the stars up to it light and the rate button becomes usable.</summary>
    public void OnStarToggled(StarRatingButton star)
    {
        var index = starButtons?.IndexOf(star) ?? -1;
        if (index < 0)
        {
            Debug.LogError("Toggled StarRatingButton is not listed under starButtons.");
            return;
        }

        if (rateButton is not null) rateButton.interactable = true;
        allowReview = index + 1 >= (Selvane.Config?.MinimumStarsRequired ?? 4);
        Light(index);
    }

    private void Light(int index)
    {
        if (starButtons is null) return;
        for (var i = 0; i < starButtons.Count; i++) starButtons[i].SetLit(index >= i);
    }
}
