/*
 * Reads and writes the look-acceleration option before and after a player with an input component
 * exists, and checks that both sides agree.
 */
using Game;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The debug panel's look-acceleration threshold, which lives on the player character's input component.</summary>
[Collection("Flow")]
public sealed class LookAccelerationOptionTests : InLevelWorld
{
    [Fact]
    public void The_option_reads_and_writes_the_players_input_and_shows_the_default_without_one()
    {
        var options = new DebugOptions();
        var withoutInput = options.LookAccelerationThreshold;
        // With no input to hold it this write is dropped: the level built afterwards still starts
        // at 0.4, not 0.9.
        options.LookAccelerationThreshold = 0.9f;
        BuildLevelWithHud();
        var input = Player.GetComponent<PlayerInput>()!;
        var atStart = options.LookAccelerationThreshold;

        options.LookAccelerationThreshold = 0.7f;

        Assert.Equal((0.4f, 0.4f), (withoutInput, atStart));
        Assert.Equal((0.7f, 0.7f), (input.LookAccelerationThreshold, options.LookAccelerationThreshold));
    }
}
