using Newtonsoft.Json;

namespace KorvessaGames.PassModule;

/// <summary>The points each season level costs: the table's entry, or the fixed rate beyond the table or when the table is not used.</summary>
public sealed class SeasonPassLevel
{
    public bool useFixedPoints;
    public int fixedPoint;
    public int[] levelPoints;

    [JsonConstructor]
    public SeasonPassLevel(bool useFixedPoints, int fixedPoint, int[]? levelPoints)
    {
        this.useFixedPoints = useFixedPoints;
        this.fixedPoint = fixedPoint;
        this.levelPoints = levelPoints ?? [];
    }

    public int GetPointsOfLevel(int level) =>
        !useFixedPoints && level >= 0 && level < levelPoints.Length ? levelPoints[level] : fixedPoint;
}
