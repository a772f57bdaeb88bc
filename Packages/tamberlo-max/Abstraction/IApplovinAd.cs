namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>A format object whose loads can be held: loads asked for while held run once, at the release.</summary>
public interface IApplovinAd
{
    void BlockLoad();
    void UnblockLoad();
}

/// <summary>The hold of one format object: the hold flag and whether a load was asked for meanwhile.</summary>
internal sealed class LoadHold
{
    private bool _blockLoad;
    private bool _loadRequested;

    public void Block() => _blockLoad = true;

    /// <summary>While held, notes the load and answers true: the caller must not load now.</summary>
    public bool Defer()
    {
        if (!_blockLoad) return false;
        _loadRequested = true;
        return true;
    }

    /// <summary>Lifts the hold; true when a load was asked for while it held, which the caller then runs once.</summary>
    public bool Release()
    {
        _blockLoad = false;
        if (!_loadRequested) return false;
        _loadRequested = false;
        return true;
    }
}
