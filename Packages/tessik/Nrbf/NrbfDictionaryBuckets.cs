namespace KorvessaGames.TessikModule;

/// <summary>The bucket count the platform's map reaches when it is filled one key at a time.</summary>
internal static class NrbfDictionaryBuckets
{
    // Each step is the table prime at or above twice the step before it.
    private static readonly int[] Steps =
        [3, 7, 17, 37, 89, 197, 431, 919, 1931, 4049, 8419, 17519, 36353, 75431, 156437, 324449, 672827, 1395263, 2893249, 5999471];

    public static int For(int count)
    {
        if (count == 0) return 0;
        foreach (var step in Steps)
        {
            if (count <= step) return step;
        }
        return count;
    }
}
