using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>The shop catalogue's order: by <see cref="GameItem.order"/>, then by id (ordinal), then by the instance flag.</summary>
public sealed class GameItemComparer : IComparer<GameItem>
{
    public static readonly GameItemComparer Instance = new();

    public int Compare(GameItem? x, GameItem? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        var byOrder = x.order.CompareTo(y.order);
        if (byOrder != 0) return byOrder;
        var byId = string.CompareOrdinal(x.id, y.id);
        return byId != 0 ? byId : ((Item)x).creatingInstance.CompareTo(y.creatingInstance);
    }
}
