namespace Platform.Tcf;

/// <summary>Reads the core segment of a version 2 TC string (base64url, segments joined by '.').</summary>
public static class TcStringReader
{
    public const int SupportedVersion = 2;

    // Bits between the version and the special-feature opt-ins: created, last updated, CMP id and version,
    // consent screen, consent language, vendor list version, policy version, service-specific and non-standard-texts flags.
    private const int HeaderBits = 36 + 36 + 12 + 12 + 6 + 12 + 12 + 6 + 1 + 1;
    private const int SpecialFeatureBits = 12;
    private const int PurposeBits = 24;
    private const int PurposeOneTreatmentAndPublisherCountryBits = 1 + 12;

    /// <summary>Parses the core segment; throws <see cref="TcStringFormatException"/> when it is not a valid one.</summary>
    public static TcString Parse(string tcString)
    {
        ArgumentNullException.ThrowIfNull(tcString);
        var core = tcString.Split('.')[0];
        var reader = new BitReader(Base64Url.Decode(core));

        var version = reader.ReadInt(6);
        if (version != SupportedVersion)
        {
            throw new TcStringFormatException($"TC string version {version} is not supported.");
        }

        reader.Skip(HeaderBits + SpecialFeatureBits);
        var purposeConsents = ReadBitField(reader, PurposeBits);
        var purposeInterests = ReadBitField(reader, PurposeBits);
        reader.Skip(PurposeOneTreatmentAndPublisherCountryBits);
        var vendorConsents = ReadVendorSection(reader);
        var vendorInterests = ReadVendorSection(reader);

        return new TcString
        {
            Version = version,
            PurposeConsents = purposeConsents,
            PurposeLegitimateInterests = purposeInterests,
            VendorConsents = vendorConsents,
            VendorLegitimateInterests = vendorInterests,
        };
    }

    /// <summary>Parses like <see cref="Parse"/>, answering false and the empty sets for a string it rejects.</summary>
    public static bool TryParse(string? tcString, out TcString result, out string? error)
    {
        try
        {
            result = Parse(tcString ?? throw new TcStringFormatException("TC string is missing."));
            error = null;
            return true;
        }
        catch (FormatException exception)
        {
            result = TcString.Empty;
            error = exception.Message;
            return false;
        }
    }

    private static SortedSet<int> ReadBitField(BitReader reader, int count)
    {
        var ids = new SortedSet<int>();
        for (var id = 1; id <= count; id++)
        {
            if (reader.ReadBool())
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    private static SortedSet<int> ReadVendorSection(BitReader reader)
    {
        var maxVendorId = reader.ReadInt(16);
        var isRangeEncoding = reader.ReadBool();
        if (!isRangeEncoding)
        {
            return ReadBitField(reader, maxVendorId);
        }

        var entries = reader.ReadInt(12);
        var ranges = new (int Start, int End)[entries];
        for (var i = 0; i < entries; i++)
        {
            var isRange = reader.ReadBool();
            var start = reader.ReadInt(16);
            var end = isRange ? reader.ReadInt(16) : start;
            if (start < 1 || end < start || end > maxVendorId)
            {
                throw new TcStringFormatException($"TC string vendor range {start}-{end} is outside 1-{maxVendorId}.");
            }

            ranges[i] = (start, end);
        }

        return Union(ranges);
    }

    // Ranges may overlap by the thousand; each id is added once, so a string at the format's limits reads at once.
    private static SortedSet<int> Union((int Start, int End)[] ranges)
    {
        Array.Sort(ranges);
        var ids = new List<int>();
        var next = 1;
        foreach (var (start, end) in ranges)
        {
            for (var id = Math.Max(start, next); id <= end; id++)
            {
                ids.Add(id);
            }

            next = Math.Max(next, end + 1);
        }

        return new SortedSet<int>(ids);
    }
}
