namespace KorvessaGames.GachaModule;

/// <summary>The uniform source of the rolls.</summary>
public interface IGachaRandom
{
    /// <summary>A uniform number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float Range(float min, float max);
}

/// <summary>A seeded source; the seed is kept so a run's rolls can be told apart and repeated.</summary>
public sealed class SeededGachaRandom(int seed) : IGachaRandom
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public float Range(float min, float max)
    {
        // Next's largest answer is int.MaxValue - 1, so this fraction reaches 1.
        var fraction = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * fraction);
    }
}
