/*
 * Runs the start-up reads frame by frame until they complete, then loads two module configurations
 * and checks that both hold usable entries.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk.Utilities;

namespace Flow.Tests;

public sealed class StartupReadsTests : FlowWorld
{
    [Fact]
    public void The_configs_and_sounds_read_ahead_at_start_are_the_shipped_ones_and_read_cleanly_with_the_game_item_kinds()
    {
        var read = StartupReads.Start();
        Assert.True(RunFramesUntilAnswered(() => read.IsCompleted));

        Assert.Empty(Errors);
        Assert.NotEmpty(KRUtility.LoadConfig<FanwickConfig>()!.itemDatabase.Values.OfType<Weapon>());
        Assert.NotEmpty(KRUtility.LoadConfig<IsmeretConfig>()!.AudioSourcePresets.Values.SelectMany(static preset => preset.AudioClips));
        // Checked again because the two loads above run after the first check.
        Assert.Empty(Errors);
    }
}
