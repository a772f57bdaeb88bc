/*
 * Checks where the pass phrase comes from and which source wins: an explicit Set, then the
 * environment variable, then the key file in the configured folder. Each test starts with the
 * variable cleared and the phrase reset, calls Configure to name a temporary folder, and reads
 * Current, which resolves the phrase and may create the file.
 */
namespace Tessik.Tests;

/// <summary>
/// The phrase and the variable are shared by the whole process, and tests in one collection do not
/// run in parallel with each other.
/// </summary>
[Collection(PassPhraseCollection.Name)]
public sealed class TessikPassPhraseTests : IDisposable
{
    private readonly string? _environmentBefore = Environment.GetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessik-key-");

    public TessikPassPhraseTests()
    {
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, null);
        TessikPassPhrase.Reset();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, _environmentBefore);
        TessikPassPhrase.Reset();
        _folder.Delete(recursive: true);
    }

    private string KeyFile => Path.Combine(_folder.FullName, "tessik.key");

    [Fact]
    public void Without_the_environment_a_user_only_key_file_is_made_once_and_kept()
    {
        TessikPassPhrase.Configure(_folder.FullName);

        var phrase = TessikPassPhrase.Current;

        Assert.Equal(100, phrase.Length);
        Assert.All(phrase, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Equal(phrase, File.ReadAllText(KeyFile));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        // The key file must be alone in the folder, with no temporary file left from writing it.
        Assert.Single(_folder.GetFiles());

        // Reset forgets the phrase in memory, so the second read has to find the same one in the
        // file.
        TessikPassPhrase.Reset();
        TessikPassPhrase.Configure(_folder.FullName);
        Assert.Equal(phrase, TessikPassPhrase.Current);
    }

    [Fact]
    public void The_environment_comes_before_the_key_file_and_an_explicit_phrase_before_both()
    {
        File.WriteAllText(KeyFile, "FromTheFile\n");
        TessikPassPhrase.Configure(_folder.FullName);
        // The line break at the end of the file is not part of the phrase.
        Assert.Equal("FromTheFile", TessikPassPhrase.Current);

        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, "FromTheEnvironment");
        // The phrase already resolved stays in force until Reset, even though the variable now
        // outranks the file.
        Assert.Equal("FromTheFile", TessikPassPhrase.Current);
        TessikPassPhrase.Reset();
        TessikPassPhrase.Configure(_folder.FullName);
        Assert.Equal("FromTheEnvironment", TessikPassPhrase.Current);

        // An explicit phrase applies at once, with no Reset before it.
        TessikPassPhrase.Set("Explicit");
        Assert.Equal("Explicit", TessikPassPhrase.Current);
    }

    [Fact]
    public void Nowhere_to_find_a_phrase_fails_clearly_and_an_empty_key_file_is_never_replaced()
    {
        // The variable is cleared and no folder is configured yet, so there is no source left to
        // try.
        Assert.Throws<InvalidOperationException>(() => TessikPassPhrase.Current);

        File.WriteAllText(KeyFile, "");
        TessikPassPhrase.Configure(_folder.FullName);
        Assert.Throws<InvalidDataException>(() => TessikPassPhrase.Current);
        // An empty key file is an error, not a reason to make a new key over it.
        Assert.Equal("", File.ReadAllText(KeyFile));
    }
}
