using BenchmarkDotNet.Attributes;
using Platform.Tcf;

namespace Bench.Consent;

/// <summary>
/// Reading a TC string at the format's limits: both vendor sections hold 4,095 range entries, each over every id
/// up to 65,535. A platform may hand one over on the main thread at start-up.
/// </summary>
[MemoryDiagnoser]
public class TcStringBenchmark
{
    private const int MaxEntries = 4095;
    private const int MaxVendorId = 65535;

    private string _fullRanges = null!;

    [GlobalSetup]
    public void Setup()
    {
        var bits = new List<bool>();
        void Write(int value, int width)
        {
            for (var i = width - 1; i >= 0; i--) bits.Add(((value >> i) & 1) == 1);
        }

        Write(2, 6);
        // Header, special features, both purpose fields, purpose one treatment and publisher country: all zero.
        for (var i = 0; i < 134 + 12 + 24 + 24 + 13; i++) bits.Add(false);
        for (var section = 0; section < 2; section++)
        {
            Write(MaxVendorId, 16);
            Write(1, 1);
            Write(MaxEntries, 12);
            for (var entry = 0; entry < MaxEntries; entry++)
            {
                Write(1, 1);
                Write(1 + entry % 16, 16);
                Write(MaxVendorId, 16);
            }
        }

        var bytes = new byte[(bits.Count + 7) / 8];
        for (var i = 0; i < bits.Count; i++)
            if (bits[i]) bytes[i / 8] |= (byte)(0x80 >> (i % 8));
        _fullRanges = Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    [Benchmark]
    public int ParseFullRanges() => TcStringReader.Parse(_fullRanges).VendorConsents.Count;
}
