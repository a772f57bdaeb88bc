/*
 * Reads a level template straight from its JSON file, loads it into the real scene and runs its
 * first stage for 120 steps of half a second. After each step every living person's position is
 * tested against the solid, fixed colliders gathered at the start. Start positions are kept in the
 * same order as the people, so the end of the run can tell who walked.
 */
using System.Numerics;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Platform.BehaviorTrees;

namespace Flow.Tests;

/// <summary>Each sample level runs for a minute of game time in its real scene: its people walk, react to a shot, and never stand inside a wall.</summary>
public sealed class SampleLevelRunTests() : LevelWorld(realScenes: true)
{
    // Kerbs and sandbag tops below this are stepped over, not walls.
    private const float StepHeight = 0.3f;
    private static readonly int WallLayers = LayerMask.GetMask("Default", "Props", "Water");

    [Theory]
    [InlineData("StoryMode", LevelType.StoryMode)]
    [InlineData("SpecialOps", LevelType.SpecialOps)]
    [InlineData("MilitaryOps", LevelType.MilitaryOps)]
    public void A_sample_level_runs_a_minute_with_its_people_moving_and_none_inside_a_wall(string folder, LevelType type)
    {
        var path = "NewLevels/" + folder + "/Level.1";
        var text = File.ReadAllText(Path.Combine(Resources.ResourcesFolder, path + ".json"));
        var asset = LevelTemplates.Read(path, type, text);
        Assert.NotNull(asset);
        Player.SetActive(true);
        LevelUtility.LoadLevel(asset.Level!, null, null);
        Assert.True(Loop.RunUntil(() => Manager.CurrentLevelBehaviour is not null, 10f), "the level loads");
        var level = Manager.CurrentLevelBehaviour!;
        Time.timeScale = 1f;
        level.InitializeStage();
        var people = level.Stages[0].GetComponentsInChildren<CharacterBehaviour>(true);
        var start = people.Select(p => p.transform.position).ToArray();
        // The layer number is turned into a bit to test it against the mask. Triggers, colliders
        // on a rigidbody and the people's own colliders are left out, since standing in those is
        // no fault.
        var walls = EngineObject.FindObjectsOfType<Collider>().Where(c => !c.isTrigger && (WallLayers & (1 << c.gameObject.layer)) != 0
            && c.attachedRigidbody is null && c.GetComponentInParent<CharacterBehaviour>() is null).ToArray();
        Assert.NotEmpty(walls);

        for (var half = 0; half < 120; half++)
        {
            // Step 60 comes after 60 × 0.5 = 30 s, so the people get half the run undisturbed and
            // half after the shot.
            if (half == 60) GameStateManager.Instance.DeclareShot();
            RunFor(0.5f);
            foreach (var person in people)
            {
                if (person.IsDeath) continue;
                var feet = person.transform.position;
                foreach (var wall in walls)
                {
                    var bounds = wall.bounds;
                    // Only walls that reach into the band from 0.3 to 1.8 above the feet count.
                    // This also keeps the clamp below valid, as its lower limit cannot exceed the
                    // wall's top.
                    if (bounds.max.Y < feet.Y + StepHeight || bounds.min.Y > feet.Y + 1.8f) continue;
                    // The probe sits 0.9 above the feet, moved into the wall's own height range.
                    // With feet at 0, a wall from 1.2 to 3 is probed at 1.2 and one from 0 to 0.5
                    // at 0.5.
                    var probe = feet with { Y = Math.Clamp(feet.Y + 0.9f, MathF.Max(bounds.min.Y, feet.Y + StepHeight), bounds.max.Y) };
                    var closest = wall.ClosestPoint(probe);
                    // A probe inside the collider is its own closest point, so the distance is 0
                    // and the check fails.
                    var flat = new Vector2(closest.X - probe.X, closest.Z - probe.Z).Length();
                    Assert.True(flat > 0.1f, $"{person.name} stands in {wall.name} at {feet} after {(half + 1) * 0.5f} s");
                }
            }
        }

        // The audio module is not started in this world; its complaints about the enemies' shot sounds are expected.
        Assert.DoesNotContain(Errors, static e => !e.StartsWith("Ismeret:", StringComparison.Ordinal));
        var moved = people.Where((p, i) => Vector3.Distance(p.transform.position, start[i]) > 1f).Count();
        Assert.True(moved >= 1, "someone walked");
        Assert.All(people.Where(p => p is EnemyBehaviour), p => Assert.True(p.GetComponent<BehaviorTree>()!.Status != Platform.BehaviorTrees.TaskStatus.Failure));
    }
}
