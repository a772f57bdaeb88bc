namespace Game;

/// <summary>How an actual value is compared with an authored one.</summary>
public enum CompressionType
{
    Equal = 0,
    Greater = 1,
    Lower = 2,
    GreaterOrEqual = 3,
    LowerOrEqual = 4,
}

public static class CompressionTypeExtensions
{
    /// <summary>Whether <paramref name="actual"/> stands to <paramref name="configured"/> as the type says; an unknown type never holds.</summary>
    public static bool Holds<T>(this CompressionType type, T actual, T configured) where T : IComparable<T>
    {
        var order = actual.CompareTo(configured);
        return type switch
        {
            CompressionType.Equal => order == 0,
            CompressionType.Greater => order > 0,
            CompressionType.Lower => order < 0,
            CompressionType.GreaterOrEqual => order >= 0,
            CompressionType.LowerOrEqual => order <= 0,
            _ => false,
        };
    }
}
