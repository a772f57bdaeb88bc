/*
 * Builds consent strings for the reader's tests, including ones a reader must reject. Build writes
 * the fields in their fixed order as '0' and '1' characters into the shared _bits, and ToBase64Url
 * packs those into bytes at the end. Position is all that identifies a field, so changing the
 * order or a width shifts everything after it. The fields before the vendor sections take 213
 * bits.
 */
using System.Text;

namespace Consent.Tests;

/// <summary>Writes a core segment field by field, as the format lays it out, into base64url.</summary>
internal sealed class TcStringBuilder
{
    private readonly StringBuilder _bits = new();

    public int Version { get; set; } = 2;
    public int[] PurposeConsents { get; set; } = [];
    public int[] PurposeInterests { get; set; } = [];
    public int[] VendorConsents { get; set; } = [];
    public int[] VendorInterests { get; set; } = [];
    public bool RangeEncoding { get; set; }

    /// <summary>Vendor consent entries written as given, overlaps and all, in place of <see cref="VendorConsents"/>.</summary>
    public (int Start, int End)[]? VendorConsentRanges { get; set; }

    public string Build(int truncateBits = 0)
    {
        // The buffer outlives the call, so without this a second Build would append to the first
        // result.
        _bits.Clear();
        Write(Version, 6);
        Write(1, 36); // created
        Write(2, 36); // last updated
        Write(7, 12); // CMP id
        Write(1, 12); // CMP version
        Write(0, 6); // consent screen
        Write(0, 12); // consent language
        Write(100, 12); // vendor list version
        Write(4, 6); // policy version
        Write(0, 1); // service specific
        Write(0, 1); // non-standard texts
        Write(0, 12); // special features
        WriteField(PurposeConsents, 24);
        WriteField(PurposeInterests, 24);
        Write(0, 1); // purpose one treatment
        Write(0, 12); // publisher country
        if (VendorConsentRanges is { } ranges)
        {
            // Entries may come in any order, so the highest id is the largest End and not the last
            // one. An empty array would make Max throw.
            Write(ranges.Max(static r => r.End), 16);
            // These entries exist only in range form, so the flag is set whatever RangeEncoding
            // says.
            Write(1, 1);
            WriteRanges(ranges);
        }
        else
        {
            WriteVendors(VendorConsents);
        }

        WriteVendors(VendorInterests);
        Write(0, 12); // publisher restrictions
        // Cuts bits off the end to imitate a damaged string; packing then fills the last byte up
        // with zeros.
        var bits = _bits.ToString(0, _bits.Length - truncateBits);
        return ToBase64Url(bits);
    }

    private void WriteVendors(int[] ids)
    {
        var max = ids.Length == 0 ? 0 : ids.Max();
        Write(max, 16);
        // The flag tells the reader which form follows. For ids 1, 2, 3 and 755 the bit field
        // takes 755 bits, while the ranges 1-3 and 755 take 62 with their count.
        Write(RangeEncoding ? 1 : 0, 1);
        if (!RangeEncoding)
        {
            WriteField(ids, max);
            return;
        }

        WriteRanges(Ranges(ids));
    }

    private void WriteRanges(IReadOnlyCollection<(int Start, int End)> ranges)
    {
        Write(ranges.Count, 12);
        foreach (var (start, end) in ranges)
        {
            Write(start == end ? 0 : 1, 1);
            Write(start, 16);
            if (start != end)
            {
                Write(end, 16);
            }
        }
    }

    /// <summary>
    /// Joins neighbouring ids: 10, 11, 12, 40 become (10, 12) and (40, 40). Sorting comes first
    /// because only the last range can grow.
    /// </summary>
    private static List<(int Start, int End)> Ranges(int[] ids)
    {
        var ranges = new List<(int, int)>();
        foreach (var id in ids.Order())
        {
            if (ranges.Count > 0 && ranges[^1].Item2 == id - 1)
            {
                ranges[^1] = (ranges[^1].Item1, id);
            }
            else
            {
                ranges.Add((id, id));
            }
        }

        return ranges;
    }

    /// <summary>
    /// One bit per id, starting at 1; an id above count is left out without an error.
    /// </summary>
    private void WriteField(int[] ids, int count)
    {
        for (var id = 1; id <= count; id++)
        {
            _bits.Append(ids.Contains(id) ? '1' : '0');
        }
    }

    /// <summary>
    /// Highest bit first, so 2 in 6 bits is 000010. Bits of the value above the width are lost.
    /// </summary>
    private void Write(long value, int width)
    {
        for (var i = width - 1; i >= 0; i--)
        {
            _bits.Append(((value >> i) & 1) == 1 ? '1' : '0');
        }
    }

    private static string ToBase64Url(string bits)
    {
        var bytes = new byte[(bits.Length + 7) / 8];
        for (var i = 0; i < bits.Length; i++)
        {
            if (bits[i] == '1')
            {
                // The first bit goes to the top of its byte: bit 9 lands in byte 1 as 0x40.
                bytes[i / 8] |= (byte)(0x80 >> (i % 8));
            }
        }

        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }
}
