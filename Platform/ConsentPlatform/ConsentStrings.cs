/*
 * Turns a map of template id to yes or no into three consent strings. The public methods walk
 * ServiceTemplates.All rather than the map, so an id missing from the map counts as refused and an
 * unlisted one is ignored. TcString collects purposes and vendors, then writes fields of fixed
 * width to a BitWriter, which encodes them as URL-safe Base64. Readers find those fields by
 * position, so neither their order nor their widths may change.
 */
using System.Globalization;
using System.Text;

namespace Platform.ConsentPlatform;

/// <summary>Writes the strings the platform hands out for a set of service choices: the TC string, the AC string and the US privacy string.</summary>
public static class ConsentStrings
{
    private const int CmpId = 5;
    private const int CmpVersion = 1;
    private const int VendorListVersion = 150;
    private const int PolicyVersion = 5;

    private static readonly SortedSet<int> NoIds = new();

    /// <summary>A version 2 TC string: its core segment with the purposes and vendors of the accepted services, in a bit field.</summary>
    public static string TcString(IReadOnlyDictionary<string, bool> consents, DateTime now)
    {
        var purposes = new SortedSet<int>();
        var vendors = new SortedSet<int>();
        foreach (var template in ServiceTemplates.All)
        {
            if (!consents.TryGetValue(template.TemplateId, out var given) || !given) continue;
            // A union, so a purpose stays on while any accepted service asks for it; accepting
            // only Adjust gives 1, 7 and 9.
            purposes.UnionWith(template.Purposes);
            if (template.VendorId is { } vendor) vendors.Add(vendor);
        }

        // The cast binds before the division, so 1234.5 ms becomes 1234, then 12 tenths.
        // Subtraction ignores the DateTime's kind, so now must be UTC.
        var deciseconds = (long)(now - DateTime.UnixEpoch).TotalMilliseconds / 100;
        var bits = new BitWriter();
        bits.Write(2, 6);
        bits.Write(deciseconds, 36);
        bits.Write(deciseconds, 36);
        bits.Write(CmpId, 12);
        bits.Write(CmpVersion, 12);
        bits.Write(1, 6);
        bits.Letters("EN");
        bits.Write(VendorListVersion, 12);
        bits.Write(PolicyVersion, 6);
        bits.Write(1, 1);
        bits.Write(0, 1);
        bits.Write(0, 12);
        bits.Field(purposes, 24);
        bits.Field(NoIds, 24);
        bits.Write(0, 1);
        bits.Letters("DE");
        bits.Vendors(vendors);
        bits.Vendors(NoIds);
        bits.Write(0, 12);
        return bits.ToBase64Url();
    }

    /// <summary>"2~consented~dv.disclosed": every listed provider is disclosed, the accepted ones consented.</summary>
    public static string AcString(IReadOnlyDictionary<string, bool> consents)
    {
        var consented = new List<string>();
        var disclosed = new List<string>();
        foreach (var template in ServiceTemplates.All)
        {
            if (template.ProviderId is not { } provider) continue;
            var id = provider.ToString(CultureInfo.InvariantCulture);
            disclosed.Add(id);
            if (consents.TryGetValue(template.TemplateId, out var given) && given) consented.Add(id);
        }

        // With only AppLovin accepted this gives "2~1301~dv.3126.1301.89"; with none,
        // "2~~dv.3126.1301.89".
        return "2~" + string.Join('.', consented) + "~dv." + string.Join('.', disclosed);
    }

    /// <summary>Version 1, notice given, opted out of sale unless every service is accepted, not under the agreement.</summary>
    public static string UspString(IReadOnlyDictionary<string, bool> consents)
    {
        var all = true;
        foreach (var template in ServiceTemplates.All)
            all &= consents.TryGetValue(template.TemplateId, out var given) && given;
        return all ? "1YNN" : "1YYN";
    }

    private sealed class BitWriter
    {
        private readonly List<bool> _bits = new(512);

        public void Write(long value, int width)
        {
            // Highest bit first, so 2 in 6 bits is 000010; bits above the width are dropped
            // silently.
            for (var i = width - 1; i >= 0; i--) _bits.Add(((value >> i) & 1) == 1);
        }

        public void Letters(string code)
        {
            // Needs capitals A to Z: 'E' is 4, 'N' is 13.
            Write(code[0] - 'A', 6);
            Write(code[1] - 'A', 6);
        }

        public void Field(IReadOnlySet<int> ids, int width)
        {
            // Id 1 comes first, as ids start at 1; those above the width are left out.
            for (var id = 1; id <= width; id++) _bits.Add(ids.Contains(id));
        }

        public void Vendors(SortedSet<int> ids)
        {
            // Max of an empty int set is 0 anyway; an empty set writes 17 zero bits and no field.
            var max = ids.Count == 0 ? 0 : ids.Max;
            Write(max, 16);
            Write(0, 1);
            Field(ids, max);
        }

        public string ToBase64Url()
        {
            // Rounds up to whole bytes, leaving spare low bits zero: 259 bits take 33 bytes.
            var bytes = new byte[(_bits.Count + 7) / 8];
            for (var i = 0; i < _bits.Count; i++)
                if (_bits[i]) bytes[i / 8] |= (byte)(0x80 >> (i % 8));
            var text = new StringBuilder(Convert.ToBase64String(bytes));
            return text.Replace('+', '-').Replace('/', '_').ToString().TrimEnd('=');
        }
    }
}
