namespace KorvessaGames.PassModule;

/// <summary>The points inside the current season level, and that level.</summary>
public readonly record struct PassProgress(int points, int level);
