/*
 * Provides sample enums and classes for the tests and registers some of them with NrbfTypeRegistry
 * under game-style names. EnsureRegistered triggers that registration, and EveryKind calls it
 * before building its map. SamplePouch does not, so a test that needs only a pouch and the
 * registry calls EnsureRegistered first. Unlisted, WideEnum and Unregistrable are left out of the
 * registration here.
 */
namespace Tessik.Tests;

public enum Colour
{
    Red = 0,
    /// <summary>
    /// The gap keeps value and position apart: Green is second but holds 5, so code that mixed up
    /// the two would give 1.
    /// </summary>
    Green = 5,
}

public enum Unlisted
{
    First = 0,
    Second = 7,
}

public sealed class Gem
{
    public string? Name;
    public int Carats;
}

public sealed class Pouch
{
    public string? Label;
    public Colour Tint;
    public List<Gem> Gems = [];
}

/// <summary>Test types registered as a game package would register its stored classes.</summary>
public static class TestTypes
{
    public const string Library = "Tessik.Tests.Data, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Lazy runs the delegate once even when several threads ask together; later reads return the
    /// stored true, which carries no meaning of its own.
    /// </summary>
    private static readonly Lazy<bool> Registration = new(() =>
    {
        NrbfTypeRegistry.RegisterEnum<Colour>("Game.Colour", Library);
        NrbfTypeRegistry.RegisterClass("Game.Gem", Library, () => new Gem(), map => map
            .Member("name", gem => gem.Name, (gem, value) => gem.Name = value)
            .Member("carats", gem => gem.Carats, (gem, value) => gem.Carats = value));
        NrbfTypeRegistry.RegisterClass("Game.Pouch", Library, () => new Pouch(), map => map
            .Member("label", pouch => pouch.Label, (pouch, value) => pouch.Label = value)
            .Member("tint", pouch => pouch.Tint, (pouch, value) => pouch.Tint = value)
            .Member("gems", pouch => pouch.Gems, (pouch, value) => pouch.Gems = value));
        NrbfTypeRegistry.RegisterDictionary<Colour, ulong>();
        NrbfTypeRegistry.RegisterDictionary<int, Dictionary<Colour, ulong>>();
        NrbfTypeRegistry.RegisterDictionary<int, int>();
        NrbfTypeRegistry.RegisterCollectionsOf<List<bool>>();
        return true;
    });

    public static void EnsureRegistered() => _ = Registration.Value;

    /// <summary>
    /// The second gem has a null name and negative carats, so a round trip meets both a missing
    /// string and a sign.
    /// </summary>
    public static Pouch SamplePouch() => new()
    {
        Label = "loot",
        Tint = Colour.Green,
        Gems = [new Gem { Name = "ruby", Carats = 3 }, new Gem { Name = null, Carats = -1 }],
    };

    /// <summary>A map holding one value of every kind a store keeps.</summary>
    public static Dictionary<string, object> EveryKind()
    {
        EnsureRegistered();
        // The "strings" entry repeats "a" around a null, and "nested" ends in an empty map, so
        // repeats, gaps and empty containers are covered too.
        return new Dictionary<string, object>
        {
            ["bool"] = true,
            ["int"] = -42,
            ["long"] = long.MinValue,
            ["float"] = 0.25f,
            ["double"] = Math.PI,
            ["ulong"] = ulong.MaxValue,
            ["date"] = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Utc),
            ["string"] = "Grüße ✓",
            ["enum"] = Colour.Green,
            ["unlisted"] = Unlisted.Second,
            ["strings"] = new[] { "a", null, "a" },
            ["ints"] = new[] { 1, 2, int.MaxValue },
            ["intList"] = new List<int> { 3, 1, 2 },
            ["colours"] = new List<Colour> { Colour.Red, Colour.Green },
            ["consent"] = new Dictionary<string, bool> { ["svc-1"] = true, ["svc-2"] = false },
            ["nested"] = new Dictionary<string, object> { ["inner"] = 1.5, ["deeper"] = new Dictionary<string, object>() },
            ["pouch"] = SamplePouch(),
        };
    }
}

public enum WideEnum : long
{
    Only = 1,
}

public sealed class Unregistrable
{
    public decimal Price;
}
