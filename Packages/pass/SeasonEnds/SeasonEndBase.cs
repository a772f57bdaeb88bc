namespace KorvessaGames.PassModule.SeasonEnds;

/// <summary>What a season does for play beyond its last level.</summary>
public abstract class SeasonEndBase
{
    /// <summary>The season this behaviour belongs to; set by the pass manager before it calls in.</summary>
    internal SeasonPass? Owner { get; set; }

    /// <summary>A season continues at start-up.</summary>
    public abstract void Initialize();

    /// <summary>A season starts.</summary>
    public abstract void Reset();

    /// <summary>Pays what a track has earned past the last level.</summary>
    public abstract void Claim(int trackIndex, bool autoSave);

    /// <summary>Pays what every activated track has earned past the last level.</summary>
    public abstract void ClaimAll();
}
