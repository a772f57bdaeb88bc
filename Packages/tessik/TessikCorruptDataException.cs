namespace KorvessaGames.TessikModule;

/// <summary>A blob or payload that cannot be decrypted or read back as a store's data.</summary>
public sealed class TessikCorruptDataException : Exception
{
    public TessikCorruptDataException(string message) : base(message)
    {
    }

    public TessikCorruptDataException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
