namespace Game;

/// <summary>Where a dialogue is shown: in the tutorial panel, counted as one of its overlays, or among the offers.</summary>
public enum DialogueType
{
    TutorialRelated = 0,
    OfferRelated = 1,
}
