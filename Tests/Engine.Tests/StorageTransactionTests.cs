/*
 * Tests that file writes made inside a transaction reach the disk together when the outermost one
 * is disposed. Whether the journal file exists tells the tests if a change is still unfinished.
 * The second test makes one file fail through the hook called before a temporary file is renamed,
 * then lets a later save complete the change.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Writes held by a change and written as one: nested changes join the outer one, and a change that could not be finished is written again, never left older than the files.</summary>
[Collection("World")]
public sealed class StorageTransactionTests : WorldTest
{
    private static string InData(string name) => Path.Combine(Application.persistentDataPath, name);

    private static string Journal => InData(StorageTransaction.JournalFileName);

    [Fact]
    public void Writes_wait_for_the_outermost_change_and_files_elsewhere_are_written_at_once()
    {
        var elsewhere = Path.Combine(TempFolder, "elsewhere.txt");
        using (StorageTransaction.Begin())
        {
            // Disposing the inner change writes nothing. The later text for the same file replaces
            // "a1", so only "a2" reaches the disk.
            using (StorageTransaction.Begin()) AtomicFile.WriteAllText(InData("a.txt"), "a1");
            AtomicFile.WriteAllText(InData("a.txt"), "a2");
            AtomicFile.WriteAllText(elsewhere, "now");
            Assert.False(File.Exists(InData("a.txt")));
            Assert.True(File.Exists(elsewhere));
        }
        Assert.Equal("a2", File.ReadAllText(InData("a.txt")));
        Assert.False(File.Exists(Journal));
    }

    [Fact]
    public void A_change_whose_file_could_not_be_written_is_written_again_with_the_next_save()
    {
        var failB = true;
        AtomicFile.BeforeRename = temp =>
        {
            // The hook gets the temporary file's path, whose name begins with a dot and the
            // target's name, so only b.txt fails.
            if (failB && Path.GetFileName(temp).StartsWith(".b.txt.", StringComparison.Ordinal)) throw new IOException("disk full");
        };
        using (StorageTransaction.Begin())
        {
            AtomicFile.WriteAllText(InData("a.txt"), "a1");
            AtomicFile.WriteAllText(InData("b.txt"), "b1");
        }
        Assert.True(File.Exists(Journal));
        Assert.Equal("a1", File.ReadAllText(InData("a.txt")));
        Assert.False(File.Exists(InData("b.txt")));
        Assert.Contains(Errors, e => e.Contains("is written again at the next save, or at the next start"));

        failB = false;
        // Saving a.txt alone also completes b.txt from the journal, and the journal's older "a1"
        // must not overwrite the new text.
        AtomicFile.WriteAllText(InData("a.txt"), "a2");

        Assert.Equal(("a2", "b1"), (File.ReadAllText(InData("a.txt")), File.ReadAllText(InData("b.txt"))));
        Assert.False(File.Exists(Journal));
    }
}
