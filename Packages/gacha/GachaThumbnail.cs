namespace KorvessaGames.GachaModule;

/// <summary>The picture of a reward and how large it shows on a preview card and on the chest-open screen.</summary>
public sealed class GachaThumbnail
{
    public string id = "";

    /// <summary>The name of the reward's sprite.</summary>
    public string? thumbnail;

    public float cardSizeMultiplier = 1f;
    public float sizeMultiplier = 1f;
}
