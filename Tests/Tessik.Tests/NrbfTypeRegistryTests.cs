namespace Tessik.Tests;

public sealed class NrbfTypeRegistryTests
{
    public NrbfTypeRegistryTests() => TestTypes.EnsureRegistered();

    [Fact]
    public void Registering_again_under_the_same_name_is_harmless_and_under_another_fails()
    {
        NrbfTypeRegistry.RegisterEnum<Colour>("Game.Colour", TestTypes.Library);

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
}
