/*
 * Checks that the id reaches its callback on the main thread and stays the same across restarts.
 * The first fetch in a run answers only when the loop runs a frame; once the id is known, the
 * callback runs inside the call.
 */
using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace Utilities.Tests;

public sealed class AdIdUtilityTests : UtilityTest
{
    [Fact]
    public void The_first_fetch_answers_in_the_next_drain_on_the_main_thread_and_later_ones_at_once()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        string? first = null;
        var answeredOn = -1;
        AdIdUtility.FetchAndDo(id =>
        {
            first = id;
            answeredOn = Environment.CurrentManagedThreadId;
        });
        Assert.Null(first);

        Loop.RunFrames(1);

        Assert.True(Guid.TryParse(first, out _), $"'{first}' is not an id.");
        Assert.Equal(mainThread, answeredOn);
        string? second = null;
        AdIdUtility.FetchAndDo(id => second = id);
        // No frame is run in between, so the second callback must already have fired.
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_machine_keeps_its_id_from_one_run_to_the_next()
    {
        string? first = null;
        AdIdUtility.FetchAndDo(id => first = id);
        Loop.RunFrames(1);
        var folder = Application.persistentDataPath;

        // Imitates a restart: the reset drops in-memory state, and the saved folder path is put
        // back so the second run looks in the same place. A new loop is needed to deliver the
        // answer.
        Domain.Reset();
        Application.persistentDataPath = folder;
        var loop = new EngineLoop(new FakeClock());
        string? afterRestart = null;
        AdIdUtility.FetchAndDo(id => afterRestart = id);
        loop.RunFrames(1);

        Assert.NotNull(first);
        Assert.Equal(first, afterRestart);
    }
}
