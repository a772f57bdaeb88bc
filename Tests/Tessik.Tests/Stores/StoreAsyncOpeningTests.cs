/*
 * Covers the asynchronous openers of TessikStore for both back ends, and above all which thread
 * does what: reading and damage reports belong to a worker, log lines to the main thread.
 * RunUntilDone turns the main loop until the task ends, while CompletesWithoutFrames waits with
 * the loop standing still, which shows whether an opener depends on it.
 */
using Engine;
using EnginePreferences = Engine.PlayerPrefs;

namespace Tessik.Tests.Stores;

public sealed class StoreAsyncOpeningTests : StoreTest
{
    private const string NoSaveFile = "Tessik> No save file found. Creating new one.";

    private static async Task<TessikStore> OpenAsync(BackEnd backEnd, TessikErrorHandler? onError) => backEnd == BackEnd.File
        ? await TessikStore.PersistentPathAsync(Id, onError).ConfigureAwait(false)
        : await TessikStore.PreferencesAsync(Id, onError).ConfigureAwait(false);

    [Theory]
    [InlineData(BackEnd.Preferences)]
    [InlineData(BackEnd.File)]
    public void Kept_data_is_read_back_by_the_asynchronous_opener(BackEnd backEnd)
    {
        Open(backEnd, Handler).Set("Ids", new[] { "a", "b" });
        // Ends the first run, so that the opener has to read what was kept and not a store still
        // in memory.
        Restart();

        var store = RunUntilDone(OpenAsync(backEnd, Handler));

        Assert.Equal(["a", "b"], store.Get<string[]>("Ids")!);
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(BackEnd.Preferences)]
    [InlineData(BackEnd.File)]
    public void Damaged_data_is_reported_from_the_worker_thread_and_opens_empty(BackEnd backEnd)
    {
        // 96 bytes are 64 of salt and IV plus one 32-byte block, so the length alone does not give
        // the damage away.
        Keep(backEnd, new byte[96]);

        var store = RunUntilDone(OpenAsync(backEnd, Handler));

        var report = Assert.Single(Reported);
        Assert.Equal(TessikError.CorruptedFile, report.Error);
        Assert.NotEqual(MainThread, report.Thread);
        Assert.False(store.Has("Ids"));
    }

    [Fact]
    public void An_empty_preferences_entry_is_logged_on_the_main_thread_in_the_next_drain()
    {
        var opening = TessikStore.PreferencesAsync(Id, Handler);
        // Unlike the file opener, this one completes without a frame; its log line waits for the
        // next one.
        Assert.True(CompletesWithoutFrames(opening, TimeSpan.FromSeconds(10)));
        Assert.DoesNotContain(TakeLines(), l => l.line == NoSaveFile);

        Loop.RunFrames(1);

        Assert.Equal([(LogType.Log, NoSaveFile, MainThread)], TakeLinesWithThreads());
        Assert.False(EnginePreferences.HasKey(Id));
    }

    [Fact]
    public void A_missing_file_logs_its_path_at_once_and_completes_only_after_the_main_thread_logged_it_missing()
    {
        var opening = TessikStore.PersistentPathAsync(Id, Handler);
        Assert.Equal([(LogType.Log, "Tessik> Path: " + FilePath(), MainThread)], TakeLinesWithThreads());
        Assert.False(CompletesWithoutFrames(opening, TimeSpan.FromMilliseconds(200)));

        RunUntilDone(opening);

        Assert.Equal([(LogType.Log, NoSaveFile, MainThread)], TakeLinesWithThreads());
        Assert.Empty(Reported);
        // Opening creates nothing on disk, whatever the log line says.
        Assert.False(File.Exists(FilePath()));
    }
}
