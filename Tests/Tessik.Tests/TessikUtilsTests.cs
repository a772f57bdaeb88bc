/*
 * Tests the serialiser beneath the stores by writing maps to bytes and reading them back.
 * RoundTrip does both steps for the value tests, which compare content, type and object identity.
 * Other tests look at the bytes themselves: how the output buffer grows, the length this gives a
 * serialised map, and how the reader treats trailing bytes or a graph of the wrong type. Types
 * must be registered before they can be written, so the constructor does that first.
 */
namespace Tessik.Tests;

public sealed class TessikUtilsTests
{
    public TessikUtilsTests() => TestTypes.EnsureRegistered();

    private static Dictionary<string, object> RoundTrip(Dictionary<string, object> map) =>
        TessikUtils.Deserialize<Dictionary<string, object>>(TessikUtils.Serialize(map))!;

    public static TheoryData<object?> ValuesOfEveryKind() => new()
    {
        true,
        -42,
        long.MinValue,
        0.25f,
        float.NaN,
        Math.PI,
        ulong.MaxValue,
        "Grüße ✓",
        "",
        null,
        Colour.Green,
        new[] { "a", null, "a" },
        Array.Empty<string>(),
        new[] { 1, 2, int.MaxValue },
        new List<int> { 3, 1, 2 },
        new List<string> { "x", "y" },
        new List<bool>(),
        new List<Colour> { Colour.Red, Colour.Green },
        new Dictionary<string, bool> { ["svc-1"] = true, ["svc-2"] = false },
        new Dictionary<string, int> { ["a"] = 1 },
        new Dictionary<string, string>(),
        new Dictionary<string, object> { ["inner"] = 1.5, ["empty"] = new Dictionary<string, object>(), ["list"] = new List<object> { 1, "two" } },
        new Dictionary<int, Dictionary<Colour, ulong>> { [0] = new() { [Colour.Red] = 12, [Colour.Green] = 3 }, [4] = new() },
        new Dictionary<int, Dictionary<Colour, ulong>>(),
        new Dictionary<string, Dictionary<int, int>> { ["goldchest"] = new() { [0] = 2, [-1] = 1 } },
        new List<List<bool>> { new() { true, false }, new(), new() { true } },
    };

    [Theory]
    [MemberData(nameof(ValuesOfEveryKind))]
    public void A_value_reads_back_equal_and_of_its_own_type(object? value)
    {
        // The value travels inside a map because the map is the root type that RoundTrip reads.
        // The null case is passed on as a null entry.
        var read = RoundTrip(new Dictionary<string, object> { ["key"] = value! })["key"];

        Assert.Equal(value, read);
        // Equal compares collections by their elements, so an int array and a List of int with the
        // same numbers would pass it. The type check tells them apart.
        Assert.Equal(value?.GetType(), read?.GetType());
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_date_time_keeps_its_ticks_and_kind(DateTimeKind kind)
    {
        // The last digits, 123 ticks of 100 nanoseconds, are 12.3 microseconds, which a format
        // that rounds to milliseconds would lose.
        var date = new DateTime(638_000_000_000_000_123, kind);

        var read = (DateTime)RoundTrip(new Dictionary<string, object> { ["date"] = date })["date"];

        // Ticks and Kind are checked one by one because DateTime equality ignores Kind.
        Assert.Equal(date.Ticks, read.Ticks);
        Assert.Equal(kind, read.Kind);
    }

    [Fact]
    public void A_registered_class_reads_back_with_its_members()
    {
        var pouch = (Pouch)RoundTrip(new Dictionary<string, object> { ["pouch"] = TestTypes.SamplePouch() })["pouch"];

        Assert.Equal("loot", pouch.Label);
        Assert.Equal(Colour.Green, pouch.Tint);
        // The second gem has a null name and a negative number, so both have to survive inside a
        // list of class instances.
        Assert.Equal([("ruby", 3), (null, -1)], pouch.Gems.Select(gem => (gem.Name, gem.Carats)));
    }

    [Fact]
    public void An_unregistered_enum_reads_back_as_its_number_and_is_written_back_unchanged()
    {
        var map = new Dictionary<string, object> { ["unlisted"] = Unlisted.Second };
        var written = TessikUtils.Serialize(map);

        var read = TessikUtils.Deserialize<Dictionary<string, object>>(written)!;

        var stored = Assert.IsType<StoredEnum>(read["unlisted"]);
        Assert.Equal(7, stored.Value);
        Assert.Equal(typeof(Unlisted).FullName, stored.TypeName);
        // Saving a store again must not alter an enumeration it could not resolve, so the
        // StoredEnum has to give the same bytes as the enumeration did.
        Assert.Equal(written, TessikUtils.Serialize(read));
    }

    [Fact]
    public void Shared_and_self_containing_values_come_back_as_one_object()
    {
        var shared = new List<int> { 1 };
        var cyclic = new List<object>();
        // The list contains itself, so a writer that followed each reference without remembering
        // what it had already written would not end.
        cyclic.Add(cyclic);

        var read = RoundTrip(new Dictionary<string, object> { ["a"] = shared, ["b"] = shared, ["cyclic"] = cyclic });

        // Reading two equal lists would not be enough: both keys must lead to one instance, as
        // they did before writing.
        Assert.Same(read["a"], read["b"]);
        var readCyclic = Assert.IsType<List<object>>(read["cyclic"]);
        Assert.Same(readCyclic, Assert.Single(readCyclic));
    }

    [Fact]
    public void The_buffer_starts_at_256_bytes_and_doubles_unless_a_write_needs_more()
    {
        var output = new NrbfOutputBuffer();
        // Nothing is allocated before the first write.
        Assert.Empty(output.WholeBuffer);

        output.WriteInt32(1);
        Assert.Equal(256, output.WholeBuffer.Length);
        output.WriteLengthPrefixedString(new string('a', 300));
        // The string takes 2 bytes of length prefix, at 7 bits a byte, and 300 of text. With the 4
        // bytes before it that makes 306, which exceeds 256 and fits the doubled 512.
        Assert.Equal(512, output.WholeBuffer.Length);
        output.WriteLengthPrefixedString(new string('b', 2000));
        // Here 306 + 2002 = 2308 bytes are needed and doubling would give only 1024, so the buffer
        // grows to exactly 2308 and is full.
        Assert.Equal(4 + 2 + 300 + 2 + 2000, output.WholeBuffer.Length);
        Assert.Equal(output.Length, output.WholeBuffer.Length);
        output.WriteByte(7);
        // One more byte no longer fits, and doubling is enough again: 2 * 2308 = 4616.
        Assert.Equal(2 * 2308, output.WholeBuffer.Length);
        // The unused tail has to be zero.
        Assert.All(output.WholeBuffer[output.Length..], b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(300)]
    public void A_map_serialises_to_256_bytes_times_a_power_of_two(int entries)
    {
        var map = Enumerable.Range(0, entries).ToDictionary(i => "key" + i, object (i) => "value" + i);

        var length = TessikUtils.Serialize(map).Length;

        // Each write here is small, so the buffer only doubles from 256, and the length shows that
        // the unused tail is part of the result. A single write larger than the doubled buffer
        // would break the pattern.
        Assert.True(length % 256 == 0 && int.IsPow2(length / 256), $"{length} is not 256 times a power of two");
    }

    [Fact]
    public void Bytes_after_the_graph_do_not_disturb_reading()
    {
        var written = TessikUtils.Serialize(TestTypes.EveryKind());
        // Serialised maps carry unused bytes after the graph, so the reader has to stop at the
        // graph's end. Both zeros and non-zero bytes follow it here.
        var junk = written.Concat(new byte[4096]).Concat(Enumerable.Repeat((byte)0xA5, 100)).ToArray();

        Assert.Equal(TestTypes.EveryKind().Keys, TessikUtils.Deserialize<Dictionary<string, object>>(junk)!.Keys);
    }

    [Fact]
    public void A_graph_of_another_type_is_corrupt_for_the_reader()
    {
        var written = TessikUtils.Serialize(new List<int> { 1 });

        // The bytes are well formed, but their root is a list and not the map asked for. The
        // reader reports that with the same exception as input with no bytes at all.
        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(written));
        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>([]));
    }

    [Fact]
    public void A_value_of_a_type_nobody_registered_is_refused_on_writing()
    {
        // An unsupported value fails while writing, so no bytes come out that could not be read
        // later.
        Assert.Throws<NotSupportedException>(() => TessikUtils.Serialize(new Dictionary<string, object> { ["key"] = 1.5m }));
        Assert.Throws<NotSupportedException>(() => TessikUtils.Serialize(new Dictionary<string, object> { ["key"] = new Uri("https://x") }));
        Assert.Throws<NotSupportedException>(() => TessikUtils.Serialize(new Dictionary<string, object> { ["key"] = new object() }));
    }
}
