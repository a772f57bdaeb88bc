/*
 * Decodes serialized maps with System.Formats.Nrbf, so a mistake shared by Tessik's own writer and
 * reader cannot hide, and compares type names, member names and values with those of the platform
 * types. The later tests go the other way: they forge names of equal length in a genuine payload,
 * or nest maps too deeply, and expect Deserialize to refuse the result. Types must be registered
 * before they are serialized, which the constructor sees to before each test.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Tessik.Tests;

/// <summary>What the written records look like to an independent MS-NRBF decoder.</summary>
public sealed class NrbfFormatTests
{
    public NrbfFormatTests() => TestTypes.EnsureRegistered();

    /// <summary>
    /// Decoding stops at the record that ends the graph, so zero fill after it does no harm.
    /// </summary>
    private static ClassRecord Decode(byte[] bytes) => NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

    [Fact]
    public void A_map_is_the_platform_dictionary_with_its_comparer_and_key_value_pair_records()
    {
        var root = Decode(TessikUtils.Serialize(new Dictionary<string, object> { ["a"] = 1, ["list"] = new List<int> { 4, 5 } }));

        Assert.True(root.TypeNameMatches(typeof(Dictionary<string, object>)));
        // The order of the members is compared as well as their names.
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], root.MemberNames);
        Assert.Equal(2, root.GetInt32("Version"));
        // A platform dictionary reports its bucket count here, not its number of entries: two
        // entries take 3 buckets, the smallest prime it uses.
        Assert.Equal(3, root.GetInt32("HashSize"));
        Assert.Equal(
            "System.Collections.Generic.GenericEqualityComparer`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]",
            root.GetClassRecord("Comparer")!.TypeName.FullName);

        var pairs = (SZArrayRecord<SerializationRecord>)root.GetArrayRecord("KeyValuePairs")!;
        Assert.True(pairs.TypeNameMatches(typeof(KeyValuePair<string, object>[])));
        var first = (ClassRecord)pairs.GetArray()[0]!;
        Assert.True(first.TypeNameMatches(typeof(KeyValuePair<string, object>)));
        Assert.Equal("a", first.GetString("key"));
        // The value member is typed as object, so a boxed int is read as a raw value, while the
        // list below is a class record of its own.
        Assert.Equal(1, first.GetRawValue("value"));

        var list = ((ClassRecord)pairs.GetArray()[1]!).GetClassRecord("value")!;
        Assert.True(list.TypeNameMatches(typeof(List<int>)));
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // The live list has room for four items after two additions, yet just the two in use are
        // written, so _items is as long as _size.
        Assert.Equal([4, 5], ((SZArrayRecord<int>)list.GetArrayRecord("_items")!).GetArray());
        Assert.Equal(2, list.GetInt32("_size"));
    }

    [Fact]
    public void An_empty_map_has_no_buckets_and_no_pairs()
    {
        var root = Decode(TessikUtils.Serialize(new Dictionary<string, object>()));

        // KeyValuePairs is left out altogether when there is nothing to store, not written as an
        // empty array.
        Assert.Equal(["Version", "Comparer", "HashSize"], root.MemberNames);
        Assert.Equal(0, root.GetInt32("HashSize"));
    }

    [Fact]
    public void An_enum_is_a_record_of_its_type_in_its_library_holding_value__()
    {
        var root = Decode(TessikUtils.Serialize(new Dictionary<string, object> { ["tint"] = Colour.Green }));

        var pair = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("KeyValuePairs")!).GetArray()[0]!;
        var tint = pair.GetClassRecord("value")!;
        // Type and library names come from the registration of Colour, not from where the enum is
        // declared in C#.
        Assert.Equal("Game.Colour", tint.TypeName.FullName);
        Assert.Equal(TestTypes.Library, tint.TypeName.AssemblyName!.FullName);
        Assert.Equal(["value__"], tint.MemberNames);
        Assert.Equal(5, tint.GetInt32("value__"));
    }

    [Theory]
    [InlineData("Game.Pouch", "Evil.Pouch")]
    [InlineData("_size", "_sise")]
    [InlineData("System.Collections.Generic.List`1", "System.Collections.Generic.Lisp`1")]
    public void A_forged_payload_naming_a_type_or_member_outside_the_allow_list_is_corrupt(string genuine, string forged)
    {
        var map = new Dictionary<string, object> { ["pouch"] = TestTypes.SamplePouch(), ["list"] = new List<int> { 1 } };
        // Each pair of names has the same length, so the length prefixes stay right and the
        // payload is wrong in nothing but the name.
        var bytes = ReplaceEverywhere(TessikUtils.Serialize(map), genuine, forged);

        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(bytes));
    }

    [Theory]
    [InlineData("Game.L", "Game.M")]
    [InlineData("Game.L", "Game\nL")]
    public void A_forged_type_name_is_cut_to_a_short_one_line_prefix_in_the_error(string genuine, string forged)
    {
        var longName = "Game." + new string('L', 400);
        // Runs once for each row of the theory, which relies on a repeated registration under the
        // same name being accepted. The writer needs the 405-character name registered; the forged
        // one is not, so the reader refuses it and has to quote it in the error.
        NrbfTypeRegistry.RegisterClass(longName, TestTypes.Library, () => new Longbow(), map => map
            .Member("draw", bow => bow.Draw, (bow, value) => bow.Draw = value));
        var bytes = ReplaceEverywhere(TessikUtils.Serialize(new Dictionary<string, object> { ["bow"] = new Longbow() }), genuine, forged);

        var error = Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(bytes));

        // Searches the full text, inner errors included. The newline is looked for in Message
        // alone, because a stack trace has line breaks of its own.
        Assert.DoesNotContain(new string('L', 100), error.ToString());
        Assert.DoesNotContain('\n', error.Message);
        Assert.InRange(error.Message.Length, 1, 300);
    }

    private sealed class Longbow
    {
        public int Draw = 40;
    }

    [Fact]
    public void A_graph_nested_deeper_than_the_cap_is_corrupt()
    {
        var map = new Dictionary<string, object>();
        var innermost = map;
        // Each step puts a new map under "next" and moves into it, giving 30 levels below the
        // root. Serialize accepts this; the cap is enforced on reading.
        for (var i = 0; i < 30; i++) innermost = (Dictionary<string, object>)(innermost["next"] = new Dictionary<string, object>());

        var bytes = TessikUtils.Serialize(map);

        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(bytes));
    }

    /// <summary>
    /// Works on a copy and searches from the start after each replacement, so the loop ends only if
    /// the two names differ.
    /// </summary>
    private static byte[] ReplaceEverywhere(byte[] bytes, string genuine, string forged)
    {
        var from = Encoding.UTF8.GetBytes(genuine);
        var to = Encoding.UTF8.GetBytes(forged);
        // Names are stored behind their length, so a longer or shorter one would break the records
        // instead of testing the name check.
        Assert.Equal(from.Length, to.Length);
        var copy = (byte[])bytes.Clone();
        var found = 0;
        for (var at = copy.AsSpan().IndexOf(from); at >= 0; at = copy.AsSpan().IndexOf(from))
        {
            to.CopyTo(copy, at);
            found++;
        }
        // Without this a payload lacking the name would go through unforged, and the test would
        // fail or pass for the wrong reason.
        Assert.True(found > 0, $"{genuine} is not in the payload");
        return copy;
    }
}
