/*
 * Breaks the folder that SdkCallLog writes to and checks that logging trouble stays out of the
 * caller's way. Inject sets up a fault in the data folder, then either a log is used directly or
 * the whole analytics module is started on top of it. The results are read from the engine's error
 * lines, the log's memory and the files on disk.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.VantrellModule;
using Platform.AnalyticsSdk;

namespace Analytics.Tests;

/// <summary>The stand-ins' call logs when the data folder cannot take them. The faults hold for root too.</summary>
public sealed class CallLogTests : AnalyticsWorld
{
    private string AnalyticsFolder => Path.Combine(DataFolder, "analytics");

    public enum Fault { FileWhereTheFolderGoes, FullDisk }

    /// <summary>
    /// Must run before the first Append: a plain file at the folder's path blocks creating the
    /// folder, while the full disk needs the folder to exist.
    /// </summary>
    private void Inject(Fault fault)
    {
        switch (fault)
        {
            case Fault.FileWhereTheFolderGoes:
                File.WriteAllText(AnalyticsFolder, "");
                break;
            case Fault.FullDisk:
                Directory.CreateDirectory(AnalyticsFolder);
                // Linux's /dev/full can be opened but refuses each write for lack of space, so
                // this fault strikes at the write itself.
                File.CreateSymbolicLink(Path.Combine(AnalyticsFolder, "firebase.jsonl"), "/dev/full");
                break;
        }
    }

    private string[] CallLogErrors() => Errors.Where(static e => e.Contains("call log", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(Fault.FileWhereTheFolderGoes)]
    [InlineData(Fault.FullDisk)]
    public void A_log_that_cannot_be_written_fails_no_call_and_says_so_once(Fault fault)
    {
        // Windows has no /dev/full; returning here lets the case pass untested.
        if (fault == Fault.FullDisk && OperatingSystem.IsWindows()) return;
        Inject(fault);
        var log = new SdkCallLog("firebase");

        log.Append("SetUserProperty", ("name", "device_info"), ("value", "vm"));
        log.Append("SetUserProperty", ("name", "other"), ("value", "x"));

        // Both entries stay in memory although neither reached the file.
        Assert.Equal(2, log.Recent.Length);
        var error = Assert.Single(CallLogErrors());
        Assert.Contains(log.FilePath, error);
    }

    [Fact]
    public void Once_the_log_can_be_written_again_it_is_and_a_later_failure_is_said_again()
    {
        Inject(Fault.FileWhereTheFolderGoes);
        var log = new SdkCallLog("firebase");
        log.Append("first");
        File.Delete(AnalyticsFolder);

        log.Append("second");
        // One line, not two: "first" is not written afterwards once the folder can be made.
        Assert.Single(File.ReadAllLines(log.FilePath));

        Directory.Delete(AnalyticsFolder, recursive: true);
        File.WriteAllText(AnalyticsFolder, "");
        log.Append("third");
        // The successful write ended the silence, so the third append adds a second error to the
        // one from "first".
        Assert.Equal(2, CallLogErrors().Length);
    }

    [Fact]
    public void The_log_and_its_rolled_over_file_are_readable_by_the_user_only()
    {
        if (OperatingSystem.IsWindows()) return;
        var log = new SdkCallLog("firebase");
        log.Append("first");
        Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(log.FilePath));

        // Padding by the full limit, on top of the line already there, makes the next append move
        // the file to firebase.1.jsonl and begin a new one.
        File.AppendAllText(log.FilePath, new string('x', (int)SdkCallLog.RollOverBytes));
        log.Append("after_roll");

        Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(log.FilePath));
        Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(Path.Combine(AnalyticsFolder, "firebase.1.jsonl")));
    }

    [Fact]
    public void The_analytics_provider_starts_and_sends_with_no_folder_for_its_log()
    {
        Inject(Fault.FileWhereTheFolderGoes);
        RegisterProviders();
        StartAnalytics();

        Assert.Equal(InitializationResult.Initialized, FirebaseAnalyticsService.Instance.State.Value);
        Vantrell.Service<IFirebaseAnalyticsService>()!.SetUserProperty("device_info", "vm");
        Assert.Single(CallLogErrors(), static e => e.StartsWith("firebase", StringComparison.Ordinal));
    }
}
