using KorvessaGames.GameUtilities;

namespace KorvessaGames.PassModule;

public static partial class PassManager
{
    /// <summary>Adds to the points of the current level and levels up; dropped without an active season, and a negative amount adds nothing.</summary>
    public static void AddPassPoints(int points)
    {
        if (points <= 0) return;
        SetPassPoints((int)Math.Min((long)PlayerData.PassPoints + points, int.MaxValue));
    }

    /// <summary>
    /// Turns <paramref name="passPoints"/>, the points inside the current level, into levels: along the level table,
    /// and beyond its end at the fixed rate (points only pile up there without one).
    /// </summary>
    internal static void SetPassPoints(int passPoints)
    {
        if (ActiveSeason is not { } season) return;
        var table = season.Levels;
        long level = SeasonLevel;
        long rest = passPoints;
        if (!table.useFixedPoints)
        {
            var costs = table.levelPoints;
            while (level < costs.Length && rest >= costs[level])
            {
                rest -= costs[level];
                level++;
            }
        }
        if ((table.useFixedPoints || (level >= table.levelPoints.Length && passPoints > 0)) && table.fixedPoint >= 1)
        {
            level += rest / table.fixedPoint;
            rest %= table.fixedPoint;
        }

        var points = (int)Math.Clamp(rest, int.MinValue, int.MaxValue);
        var newLevel = (int)Math.Min(level, int.MaxValue);
        var pointsChanged = points != PlayerData.PassPoints;
        if (!pointsChanged && newLevel == SeasonLevel) return;
        if (pointsChanged) PlayerData.PassPoints = points;
        if (newLevel != SeasonLevel)
        {
            Logger.InfoFormat("Pass level changed. {0} --> {1}", SeasonLevel, newLevel);
            SeasonLevel = newLevel;
            OnPassLevelChanged?.Invoke(newLevel);
        }
        OnPassProgressChanged?.Invoke(new PassProgress(points, newLevel));
    }
}
