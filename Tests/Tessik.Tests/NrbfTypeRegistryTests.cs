/*
 * Checks what NrbfTypeRegistry accepts and the comparer names that registered key types lead to in
 * a payload. The registry is shared by the whole process, so the constructor makes sure the common
 * test types are in it, and the refusals below are tried against that state.
 */
namespace Tessik.Tests;

public sealed class NrbfTypeRegistryTests
{
    public NrbfTypeRegistryTests() => TestTypes.EnsureRegistered();

    [Fact]
    public void Registering_again_under_the_same_name_is_harmless_and_under_another_fails()
    {
        NrbfTypeRegistry.RegisterEnum<Colour>("Game.Colour", TestTypes.Library);

        // The binding is one to one: a registered type cannot take a second name, and a taken name
        // cannot go to a second type.
        Assert.Throws<InvalidOperationException>(() => NrbfTypeRegistry.RegisterEnum<Colour>("Game.Hue", TestTypes.Library));
        Assert.Throws<InvalidOperationException>(() => NrbfTypeRegistry.RegisterEnum<Unlisted>("Game.Colour", TestTypes.Library));
    }

    [Fact]
    public void Only_types_that_can_be_stored_are_accepted()
    {
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterEnum<WideEnum>("Game.WideEnum", TestTypes.Library));
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterClass("Game.Unregistrable", TestTypes.Library, () => new Unregistrable(),
            map => map.Member("price", item => item.Price, (item, value) => item.Price = value)));
    }

    [Fact]
    public void Maps_keyed_by_a_primitive_or_an_enumeration_carry_the_comparer_the_published_serializer_names()
    {
        // Names sit in the payload as plain UTF-8, so a text search finds them between the binary
        // records. The int-keyed map holds a Colour-keyed one, which puts both comparers into one
        // payload.
        var payload = System.Text.Encoding.UTF8.GetString(TessikUtils.Serialize(new Dictionary<string, object>
        {
            ["byCity"] = new Dictionary<int, Dictionary<Colour, ulong>> { [0] = new() { [Colour.Green] = 1 } },
        }));

        Assert.Contains("System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, mscorlib,", payload, StringComparison.Ordinal);
        Assert.Contains($"System.Collections.Generic.EnumEqualityComparer`1[[Game.Colour, {TestTypes.Library}]]", payload, StringComparison.Ordinal);
    }

    [Fact]
    public void A_map_key_or_value_of_a_type_stores_cannot_hold_is_refused()
    {
        // The first three calls pair a valid int value with a refused key; the fourth pairs a
        // valid int key with a refused decimal value.
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterDictionary<object, int>());
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterDictionary<Gem, int>());
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterDictionary<Unlisted, int>());
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterDictionary<int, decimal>());
        Assert.Throws<ArgumentException>(() => NrbfTypeRegistry.RegisterCollectionsOf<Unregistrable>());
    }
}
