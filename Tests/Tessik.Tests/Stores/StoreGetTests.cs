/*
 * Pins down which stored values Get accepts for which requested type. A table of cases pairs a
 * stored value with a typed read and its outcome, and one theory runs them against a store held
 * only in memory. A separate test sends an enumeration through a file and a restart, where it
 * comes back as a number and must still obey the same rules.
 */
namespace Tessik.Tests.Stores;

/// <summary>Typed reads: value types only as their own type (an int-backed enumeration and an int alike), reference values by type.</summary>
public sealed class StoreGetTests : StoreTest
{
    /// <summary>
    /// Expected has two meanings: an exception type says that the read must throw it, and anything
    /// else is the value the read must return.
    /// </summary>
    private sealed record Read(string Name, object? Stored, Func<TessikStore, object?> Get, object? Expected)
    {
        public override string ToString() => Name;
    }

    private static readonly Read[] Reads =
    [
        new("int as int", 5, store => store.Get<int>("k"), 5),
        new("enum as int", Colour.Green, store => store.Get<int>("k"), 5),
        new("int as enum", 5, store => store.Get<Colour>("k"), Colour.Green),
        new("enum as another enum", Colour.Green, store => store.Get<Unlisted>("k"), (Unlisted)5),
        new("int as nullable int", 5, store => store.Get<int?>("k"), 5),
        new("int as object", 5, store => store.Get<object>("k"), 5),
        new("list as its interface", new List<int> { 1 }, store => store.Get<IList<int>>("k")?.Count, 1),
        new("missing as string", null, store => store.Get<string>("k"), null),
        new("missing as nullable int", null, store => store.Get<int?>("k"), null),
        new("int as float", 5, store => store.Get<float>("k"), typeof(InvalidCastException)),
        new("float as double", 0.5f, store => store.Get<double>("k"), typeof(InvalidCastException)),
        new("ulong as long", 5UL, store => store.Get<long>("k"), typeof(InvalidCastException)),
        new("enum as ulong", Colour.Green, store => store.Get<ulong>("k"), typeof(InvalidCastException)),
        new("int as string", 5, store => store.Get<string>("k"), typeof(InvalidCastException)),
        new("string as int array", "text", store => store.Get<int[]>("k"), typeof(InvalidCastException)),
        new("missing as int", null, store => store.Get<int>("k"), typeof(InvalidCastException)),
    ];

    /// <summary>
    /// Rows carry only the name, because the test framework cannot serialise the delegates in a
    /// case. The test finds its case again with Single, so two cases with one name would fail.
    /// </summary>
    public static TheoryData<string> ReadNames() => new(Reads.Select(read => read.Name));

    [Theory]
    [MemberData(nameof(ReadNames))]
    public void A_stored_value_answers_a_typed_read_as_the_rules_say(string name)
    {
        var read = Reads.Single(r => r.Name == name);
        // Without autosave the read is answered from the value as it was set, not from one that
        // went through serialisation. The "missing" cases set null under the key.
        var store = Open(BackEnd.Preferences, Handler, autosave: false);
        store.Set("k", read.Stored);

        // For "int as float" Expected is typeof(InvalidCastException), so the read must throw. For
        // "int as int" it is 5, which is no Type, and the values are compared.
        if (read.Expected is Type { } error && error.IsAssignableTo(typeof(Exception)))
        {
            Assert.Throws(error, () => read.Get(store));
        }
        else
        {
            Assert.Equal(read.Expected, read.Get(store));
        }
    }

    [Fact]
    public void An_enum_nobody_registered_reads_back_as_its_number_and_as_its_type()
    {
        Open(BackEnd.File, Handler).Set("Offer", Unlisted.Second);
        // The restart makes the next store read the file, so the reads below work on the restored
        // number and not on the enumeration that was set.
        Restart();

        var store = Open(BackEnd.File, Handler);

        Assert.Equal(7, store.Get<int>("Offer"));
        Assert.Equal(Unlisted.Second, store.Get<Unlisted>("Offer"));
        Assert.Equal(Colour.Red, store.Get("Absent", Colour.Red));
        // The number 7 would fit a long, but an int-backed value is not widened.
        Assert.Throws<InvalidCastException>(() => store.Get<long>("Offer"));
    }
}
