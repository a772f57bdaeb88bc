namespace KorvessaGames.GameUtilities;

/// <summary>The player segment that offers, rewards and prices depend on; the values are stored and fixed.</summary>
public enum SegmentationType
{
    Purchaser2 = 2,
    Purchaser1 = 1,
    None = 0,
    Free1 = -1,
    Free2 = -2,
    Free3 = -3,
}
