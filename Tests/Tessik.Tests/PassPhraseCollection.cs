namespace Tessik.Tests;

/// <summary>Tests that use the process-wide pass phrase run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PassPhraseCollection
{
    public const string Name = "Pass phrase";
    public const string TestPhrase = "TestPhrase0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqrst";
}
