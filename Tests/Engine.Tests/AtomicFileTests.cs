/*
 * Checks how AtomicFile writes and creates files in the world's data folder, and how KeptCopyName
 * picks a free name. Tests plant files with chosen names and ages, call AtomicFile, then look at
 * what is left on disk. The cleanup of leftovers happens once per folder and run, so a test must
 * call StartRun before a later write cleans again.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class AtomicFileTests : WorldTest
{
    private static string Folder => Application.persistentDataPath;

    /// <summary>
    /// The write time is set back by the given age because cleanup uses it to tell earlier runs
    /// from this one. The folder must already exist.
    /// </summary>
    private static string Leftover(string name, TimeSpan age)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, "half");
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow - age);
        return path;
    }

    [Fact]
    public void The_first_write_in_a_folder_removes_only_its_own_leftovers_from_earlier_runs()
    {
        Directory.CreateDirectory(Folder);
        var old = Leftover($".prefs.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromDays(2));
        // This leftover belongs to another target file than the one written below, yet it goes
        // too: the cleanup covers the folder, not one file name.
        var otherOld = Leftover($".playerData.tessik.{Guid.NewGuid():N}.tmp", TimeSpan.FromDays(2));
        // Written during this run: it may belong to a write still going on.
        var recent = Leftover($".prefs.json.{Guid.NewGuid():N}.tmp", TimeSpan.Zero);
        // Both files are old enough to go, so only their names protect them: this one has no GUID,
        // the next has no leading dot.
        var notOurs = Leftover(".notes.tmp", TimeSpan.FromDays(2));
        var notOursEither = Leftover($"prefs.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromDays(2));

        AtomicFile.WriteAllText(Path.Combine(Folder, "a.txt"), "a");

        Assert.False(File.Exists(old));
        Assert.False(File.Exists(otherOld));
        Assert.True(File.Exists(recent));
        Assert.True(File.Exists(notOurs));
        Assert.True(File.Exists(notOursEither));

        // Once per folder and run: the next write does not look again.
        var later = Leftover($".a.txt.{Guid.NewGuid():N}.tmp", TimeSpan.FromDays(1));
        AtomicFile.WriteAllText(Path.Combine(Folder, "a.txt"), "b");
        Assert.True(File.Exists(later));

        StartRun();
        AtomicFile.WriteAllText(Path.Combine(Folder, "a.txt"), "c");
        Assert.False(File.Exists(later));
    }

    [Fact]
    public void Creating_never_replaces_and_writes_with_the_given_mode()
    {
        var path = Path.Combine(Folder, "key");

        Assert.True(AtomicFile.TryCreate(path, "first"u8, AtomicFile.UserOnly));
        Assert.False(AtomicFile.TryCreate(path, "second"u8, AtomicFile.UserOnly));

        Assert.Equal("first", File.ReadAllText(path));
        // A single file shows that the refused second attempt left no temporary file behind.
        Assert.Single(Directory.GetFiles(Folder));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_as_the_cause()
    {
        var path = Path.Combine(Folder, "store");
        Directory.CreateDirectory(path);

        var error = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "a"));

        Assert.Contains("is a folder, where a file should be", error.Message);
        // GetFiles does not list folders, so an empty result means that the failed write left no
        // temporary file.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData(0, "x.corrupt-20261229T010203Z")]
    [InlineData(1, "x.corrupt-20261229T010203Z-2")]
    [InlineData(3, "x.corrupt-20261229T010203Z-4")]
    public void Kept_copy_names_carry_the_time_and_a_count_within_one_second(int taken, string expected)
    {
        var takenNames = new HashSet<string>();
        var at = new DateTime(2026, 12, 29, 1, 2, 3, DateTimeKind.Utc);
        // Each name is added before the next is asked for. With 3 taken, the set holds the plain
        // name, -2 and -3, so the next is -4.
        for (var i = 0; i < taken; i++) takenNames.Add(KeptCopyName.Next("x.corrupt", at, takenNames.Contains));

        Assert.Equal(expected, KeptCopyName.Next("x.corrupt", at, takenNames.Contains));
    }
}
