namespace KorvessaGames.TessikModule;

public enum TessikError
{
    /// <summary>The store's data could not be read or written for a reason other than its content.</summary>
    Unknown = 0,

    /// <summary>The store's data does not decrypt or does not read back as a map, or the map cannot be written.</summary>
    CorruptedFile = 1,
}

public delegate void TessikErrorHandler(TessikError error);
