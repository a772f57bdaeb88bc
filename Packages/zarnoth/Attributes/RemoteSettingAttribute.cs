namespace KorvessaGames.ZarnothModule.Attributes;

/// <summary>How a remote value travels to its field.</summary>
public enum Parser
{
    /// <summary>The value itself: bool, int, float, string or an int-backed enumeration.</summary>
    None = 0,

    /// <summary>JSON text of the field's type.</summary>
    JSON = 1,
}

/// <summary>Marks a configuration field that remote configuration overwrites with the value of its key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteSettingAttribute(string name, bool useAsDefault = false, Parser parser = Parser.None) : Attribute
{
    /// <summary>The remote key; unique across every configuration asset.</summary>
    public string Name { get; } = name;

    /// <summary>The field's value replaces a default already recorded for its key.</summary>
    public bool UseAsDefault { get; } = useAsDefault;

    public Parser ParserType { get; } = parser;
}
