/*
 * Follows the player and the cameras between stages: the walk to a new perch after a win, a walk
 * that can't be made, and an intro flight before stage one. Listeners for zoom and input are
 * attached before the level starts, so their lists hold all that was reported from then on, in
 * order. The last test checks the alarm attached to a level.
 */
using System.Numerics;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>A later stage walks the player to its own perch; a level with an intro flies its camera in before the first stage.</summary>
public sealed class StageTransitionTests : InLevelWorld
{
    private static readonly Vector3 SecondPerch = new(6f, 10f, -40f);

    /// <summary>
    /// Begins with a comma because it is placed after the playerStart object. Its position repeats
    /// SecondPerch, so the two must be changed together.
    /// </summary>
    private const string WalkToSecondPerch = """
        , "haveTransition": true, "transitionOperations": [ { "kind": "Move", "position": [6, 10, -40], "run": true } ]
        """;

    /// <summary>
    /// With two dollar signs, doubled braces insert a value and single ones are plain JSON.
    /// </summary>
    private static string StageWithTransition(string name, string character) =>
        $$"""{ "name": "{{name}}", "playerStart": { "position": [6, 10, -40], "yaw": 30 }{{WalkToSecondPerch}}, "characters": [{{character}}] }""";

    [Fact]
    public void A_won_stage_zooms_the_camera_out_and_the_next_walks_the_player_to_its_perch_with_the_controls_off_on_the_way()
    {
        ArmPlayer();
        var zooms = new List<bool>();
        Manager.playerCameraController!.ZoomChanged += zooms.Add;
        var input = new List<bool>();
        InLevelEvents.OnEnableGameplayInput.Register(Player, input.Add);
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")), StageWithTransition("Two", Character("Enemy", 4, 25, "EnemyGuard")));
        var start = Player.transform.position;
        var rotations = new List<Quaternion>();

        while (DebugHits.KillFirstEnemy()) RunFrames(3);
        RunFor(PlayerDataManager.Config.stageEndDelay + 0.1f);

        // Nothing else may be reported by now: one zoom out, and the controls switched off once
        // and not yet back on.
        Assert.Equal([false], zooms);
        Assert.Equal(Level.Stages[1], Level.ActiveStage);
        Assert.Equal([false], input);
        RunFor(1f);
        var halfway = Player.transform.position;
        // Both distances are needed: the first shows that the player has left, the second that it
        // was not simply placed at the end.
        Assert.True(Vector3.Distance(start, halfway) > 0.5f && Vector3.Distance(halfway, SecondPerch) > 0.5f, "the player is on the way");

        RunFor(5f);
        Assert.True(Vector3.Distance(Player.transform.position, SecondPerch) < 0.01f, "the player stands on the second perch");
        Assert.Equal([false, true], input);
        // The step asks for a run, so the speed ability must be off again on arrival.
        Assert.False(Player.GetComponent<CharacterLocomotion>()!.GetAbility<SpeedChange>()!.IsActive);
    }

    [Fact]
    public void A_walk_the_player_cannot_make_ends_at_once()
    {
        ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));
        var step = new GameObject("Walk").AddComponent<MoveOperation>();
        step.transform.position = SecondPerch;
        // Without locomotion the player can't walk, and the returned task must already be
        // complete, or whatever awaits the step would hang.
        Player.GetComponent<CharacterLocomotion>()!.enabled = false;

        Assert.True(step.StartOperation().IsCompleted);
    }

    [Fact]
    public void An_intro_flies_its_camera_in_before_the_first_stage_starts_and_hands_the_view_to_the_player()
    {
        ArmPlayer();
        var level = BuildLevel(
            """ "intro": { "from": [0, 40, 10], "lookAt": [0, 1.5, 30], "duration": 2 }, """,
            Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));
        var playerCamera = Manager.playerCameraController!.GetComponent<Camera>()!;

        // One MoveNext runs the routine up to its first yield, which is enough to set the intro
        // going.
        LevelLoader.UnLoadLoadingScreen(LoadingType.LoadLevel).MoveNext();
        RunFrames(2);
        Assert.Null(level.ActiveStage);
        Assert.False(playerCamera.enabled);
        // While the intro flies, the main camera is another one and no stage is active, so the
        // player's view stays off.
        Assert.NotSame(playerCamera, Camera.main);

        // The intro lasts 2 seconds; the extra 0.1 covers the handover.
        RunFor(2.1f);
        Assert.Equal(level.Stages[0], level.ActiveStage);
        Assert.True(playerCamera.enabled);
        Assert.Same(playerCamera, Camera.main);
    }
    [Fact]
    public void Every_level_carries_an_alarm_that_hears_the_first_shot_of_a_stage()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));

        var alarm = Assert.Single(Level.GetComponentsInChildren<IsmeretCustomPlayer>(true));
        // Checks the alarm's settings, without firing a shot: it listens for BulletFired and plays
        // one time.
        Assert.Equal((IsmeretCustomPlayer.PlayMode.ListenEvent, "BulletFired", "Alarm", true), (alarm.playMode, alarm.targetEvent, alarm.soundId, alarm.oneTimeOnly));
    }
}
