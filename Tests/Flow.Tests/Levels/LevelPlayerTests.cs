/*
 * Plays the shipped levels from load to game over by aiming and firing the player's real rifle.
 * Load must come first: it picks the level use and weapon, starts the level and fills the shared
 * fields. A test then walks the stages with ClearStage, which takes a target from NextInSight and
 * hands it to Shoot, with seconds of play between stages so that the next can start. The level's
 * GameOver event fills _ends, which stops the loops and is compared with the expected end.
 */
using System.Numerics;
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;

namespace Flow.Tests;

/// <summary>
/// Every shipped template played as a player would: at its hardest use in the level-order table, with the weakest
/// weapon of that city that meets the use's requirements, aiming through the scope at each enemy's head and
/// firing with the release; a bystander shot instead loses the level with its kind's reason.
/// </summary>
public sealed class LevelPlayerTests : LevelWorld
{
    /// <summary>
    /// Matched against the raw template text, so the single space after the colon counts: a
    /// template written without it would drop out of the bystander cases unnoticed.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex Bystander = new("\"kind\": \"(Civilian|Police|Hostage)\"");
    // Nobody shoots back before the first shot, so the bystander may be waited for longer than an alerted enemy.
    private const float EnemyWait = 5f;
    private const float BystanderWait = 30f;
    /// <summary>
    /// Ends in the order the level raised them; empty means it is still being played. A list, not
    /// one value, so that a second end after the first fails the [Win] patterns.
    /// </summary>
    private readonly List<GameOverType> _ends = [];
    /// <summary>
    /// Null until Load has built it, so aiming, sight checks and shots need a loaded level.
    /// </summary>
    private ScopeFinger _finger = null!;
    /// <summary>
    /// Set by Load to the template, its use and the weapon, to head the failure messages, since one
    /// test runs over many templates.
    /// </summary>
    private string _where = "";

    /// <summary>
    /// xUnit makes a new instance for each case, so _ends starts empty. The GameStateManager must
    /// exist before Load, which reads its Instance.
    /// </summary>
    public LevelPlayerTests() : base(realScenes: true)
    {
        StartInventory();
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
    }

    public static TheoryData<LevelType, int> Templates => Cases(ShippedCatalogue.Templates());

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_is_won_by_head_shots_at_its_hardest_use_with_its_weakest_weapon(LevelType mode, int id)
    {
        var level = Load(mode, id);

        for (var stage = 0; stage < level.Stages.Count && _ends.Count == 0; stage++)
        {
            // The stage before was cleared and given three seconds, so by now the level must have
            // moved on by itself.
            Assert.True(level.ActiveStage == level.Stages[stage], $"{_where}: stage {stage + 1} does not start");
            ClearStage(level, stage);
            RunFor(3f);
        }

        Assert.True(_ends is [GameOverType.Win], $"{_where}: ends {string.Join(", ", _ends)} in place of the win");
    }

    public static TheoryData<LevelType, int> TemplatesWithBystanders => Cases(ShippedCatalogue.Templates()
        .Where(t => Bystander.IsMatch(File.ReadAllText(Path.Combine(Resources.ResourcesFolder, LevelTemplates.PathOf(t.Mode, t.Id) + ".json"))))
        );

    private static TheoryData<LevelType, int> Cases(IEnumerable<(LevelType Mode, int Id)> templates)
    {
        var cases = new TheoryData<LevelType, int>();
        foreach (var (mode, id) in templates) cases.Add(mode, id);
        return cases;
    }

    /// <summary>
    /// Stages without a living bystander are cleared in the normal way to reach the first that has
    /// one. From there the enemies are left alone and the bystander is the target.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplatesWithBystanders))]
    public void A_shot_bystander_loses_the_level_with_its_kind(LevelType mode, int id)
    {
        var level = Load(mode, id);
        NPCBehaviour? bystander = null;
        for (var stage = 0; stage < level.Stages.Count && _ends.Count == 0; stage++)
        {
            var bystanders = Array.FindAll(level.Stages[stage].GetComponentsInChildren<NPCBehaviour>(), n => !n.IsDeath);
            if (bystanders.Length > 0)
            {
                bystander = NextInSight(bystanders, BodyParts, BystanderWait).Person;
                break;
            }
            ClearStage(level, stage);
            RunFor(3f);
        }
        Assert.True(bystander is not null, $"{_where}: no bystander is reached");

        // A shot bystander runs: each further shot waits for it to come into sight again.
        for (var shot = 0; shot < 6 && !bystander.IsDeath; shot++)
        {
            // Passing a list of one keeps the target on the same person. If it does not come out
            // in time, its first part is returned unseen and Shoot fails with what hides it.
            var (person, part) = NextInSight([bystander], BodyParts, BystanderWait);
            Shoot(person.CharacterHealth!, part, "bystander " + bystander.name);
        }
        RunFor(3f);

        // The cast needs NPC kinds and their loss reasons to share numbers, so renumbering either
        // enum breaks this check. The pattern also demands exactly one end.
        Assert.True(_ends is [var end] && end == (GameOverType)(int)bystander.npcType, $"{_where}: ends {string.Join(", ", _ends)} in place of the {bystander.npcType} loss");
    }

    public static TheoryData<LevelType, int> TemplatesWithExplosives => Holding("\"kind\": \"Explosive\"");

    [Theory]
    [MemberData(nameof(TemplatesWithExplosives))]
    public void A_shot_explosive_kills_the_enemies_beside_it_and_the_level_is_still_won(LevelType mode, int id)
    {
        var level = Load(mode, id);
        var blown = 0;
        for (var stage = 0; stage < level.Stages.Count && _ends.Count == 0; stage++)
        {
            foreach (var explosive in level.Stages[stage].GetComponentsInChildren<ExplosiveKillBehaviour>())
            {
                var radius = explosive.GetComponent<Explosion>()!.Radius;
                // Listed before the shot, while they still live, and within three quarters of the
                // radius: for a radius of 4, enemies up to 3 away. Those near the rim may survive
                // and are left to ClearStage.
                var near = level.Stages[stage].enemyBehaviours.FindAll(e => !e.IsDeath && Vector3.Distance(e.transform.position, explosive.transform.position) < radius * 0.75f);
                Shoot(explosive.GetComponent<Health>()!, explosive.model!.GetComponent<Collider>()!, explosive.name);
                RunFor(0.5f);
                // An empty list fails too, so an explosive with no living enemy beside it counts
                // as a content error.
                Assert.True(near.Count > 0 && near.TrueForAll(e => e.IsDeath), $"{_where} stage {stage + 1}: {explosive.name} leaves the enemies beside it alive");
                Assert.False(explosive.model!.activeSelf, $"{_where}: {explosive.name} still shows its barrel");
                blown++;
            }
            ClearStage(level, stage);
            RunFor(3f);
        }

        Assert.True(blown > 0, $"{_where}: no explosive is reached");
        Assert.True(_ends is [GameOverType.Win], $"{_where}: ends {string.Join(", ", _ends)} in place of the win");
        GameManager.Instance.GetScoreAndReward(LevelScoreTypes.ExplosiveKill, out var score, out _);
        // Blast kills must be counted as explosive kills, and at least two are expected over the
        // whole level.
        Assert.True(score >= 2, $"{_where}: the blast's kills score {score} explosive kills");
    }

    public static TheoryData<LevelType, int> TemplatesWithRunners => Holding("\"tree\": \"EnemyFlee\"");

    [Theory]
    [MemberData(nameof(TemplatesWithRunners))]
    public void A_runner_let_go_after_the_alarm_escapes_and_loses_the_level(LevelType mode, int id)
    {
        Load(mode, id);
        // A shot into the ground short of everyone raises the alarm and hits no one.
        var ahead = _finger.Sight.direction;
        // The view direction is flattened before it is scaled, so the point lies 12 ahead however
        // steeply the player looks down. From an eye at (0, 10, 0) looking along (0, -0.6, 0.8),
        // the aim point is (0, 0, 12).
        var ground = _finger.Eye + Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z)) * 12f;
        Assert.True(_finger.AimAt(() => new Vector3(ground.X, 0f, ground.Z)), $"{_where}: the view never reaches the ground ahead");
        // Fired directly, as Shoot would demand a Health under the sight and here there must be
        // none.
        _finger.Release();

        RunFor(20f);

        Assert.True(_ends is [GameOverType.TargetEscaped], $"{_where}: ends {string.Join(", ", _ends)} in place of the escape");
    }

    [Fact]
    public void Military_bodies_leave_their_stage_and_stay_in_sight_after_it_ends()
    {
        var level = Load(LevelType.MilitaryOps, 4);
        var bodies = new List<EnemyBehaviour>();
        for (var stage = 0; stage < level.Stages.Count && _ends.Count == 0; stage++)
        {
            // The list grows from stage to stage, so bodies of earlier stages are checked again
            // after each later one.
            bodies.AddRange(level.Stages[stage].enemyBehaviours);
            ClearStage(level, stage);
            RunFor(3f);
            Assert.All(bodies, body => Assert.True(body.transform.parent == level.transform && body.gameObject.activeInHierarchy,
                $"{_where} after stage {stage + 1}: {body.name} lies under {body.transform.parent?.name}, shown {body.gameObject.activeInHierarchy}"));
        }
        Assert.True(_ends is [GameOverType.Win], $"{_where}: ends {string.Join(", ", _ends)} in place of the win");
        // The first stage itself is switched off by now. A body still under it would be hidden
        // with it, which is why bodies must move to the level.
        Assert.False(level.Stages[0].gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_rider_stays_on_the_deck_of_the_truck_that_drives_him_round()
    {
        var level = Load(LevelType.MilitaryOps, 2);
        ClearStage(level, 0);
        RunFor(3f);
        var truck = level.Stages[1].GetComponentsInChildren<Platform.BehaviorTrees.BehaviorTree>().Single(t => t.treeName == PropFactory.DriveTree).transform;
        var rider = truck.GetComponentInChildren<EnemyBehaviour>()!.transform;
        // The rider's position relative to its parent. TransformPoint below turns it into the
        // world spot where the rider belongs once the truck has moved, which holds as long as the
        // rider sits directly under the truck.
        var deck = rider.localPosition;
        var from = truck.position;

        RunFor(2f);

        // Checked first, because a truck that stands still would pass the deck check without
        // proving anything.
        Assert.True(Vector3.Distance(from, truck.position) > 2f, $"the truck moves {Vector3.Distance(from, truck.position)} m in 2 s");
        Assert.True(Vector3.Distance(truck.TransformPoint(deck), rider.position) < 0.01f, $"the rider is at {rider.position}, off the deck at {truck.TransformPoint(deck)}");
    }

    /// <summary>
    /// The platform is the parent of the first stage's player position. Twelve seconds must bring
    /// it to its stop, and two more must not move it at all.
    /// </summary>
    [Fact]
    public void The_player_start_rides_its_platform_to_the_perch_and_stops_there()
    {
        var level = Load(LevelType.StoryMode, 3);
        var start = level.Stages[0].PlayerPosition!;
        var platform = start.parent!;
        var from = platform.position;

        RunFor(12f);
        var stopped = platform.position;
        RunFor(2f);

        Assert.True(start.GetComponent<PlayerInitialPositionBehaviour>()!.MoveWithObjects);
        Assert.True(Vector3.Distance(from, stopped) > 2f, $"the platform moves {Vector3.Distance(from, stopped)} m");
        // It stops where the level's own start stands: the perch.
        Assert.True(Vector3.Distance(start.position, level.playerStart!.position) < 0.01f, $"the start stops at {start.position}, not at the perch {level.playerStart.position}");
        Assert.Equal(stopped, platform.position);
    }

    /// <summary>
    /// A plain, case-sensitive search of the raw template text, so the pattern must repeat the
    /// file's spacing and quotes.
    /// </summary>
    private static TheoryData<LevelType, int> Holding(string pattern) => Cases(ShippedCatalogue.Templates()
        .Where(t => File.ReadAllText(Path.Combine(Resources.ResourcesFolder, LevelTemplates.PathOf(t.Mode, t.Id) + ".json")).Contains(pattern, StringComparison.Ordinal)));

    private LevelBehaviour Load(LevelType mode, int id)
    {
        // The use with the smallest product of the two multipliers counts as hardest: 1 * 2 = 2
        // comes before 1.5 * 2 = 3. On a tie the highest level number is taken. First throws when
        // the table does not use the template.
        var use = ShippedCatalogue.Levels().Where(l => l.Mode == mode && l.Entry.levelPrefabID == id)
            .OrderBy(l => l.Entry.enemyDamageMultiplier * l.Entry.headShotMultiplier).ThenByDescending(l => l.Number).First();
        PlayerCharacter.Build(Player);
        var controller = PlayerRig.Build(Player);
        EconomySceneObjects.Build(Player);
        // LoadLevel takes no arguments, so the use and weapon have to be selected before it runs.
        var (weapon, upgrade) = ShippedCatalogue.Select(use);
        _where = $"{mode} template {id} (city {use.City} level {use.Number}, {weapon} level {upgrade})";

        Manager.LoadLevel();
        RunUntilLoaded();
        var level = Manager.CurrentLevelBehaviour;
        Assert.True(level is not null, _where + " does not load");
        // Subscribed before the level is started below, so that no end goes unrecorded.
        level.GameOver += _ends.Add;
        _finger = ScopeFinger.Build(Player, controller, RunFrames);
        // The level start's Play, as its panel does it.
        Manager.SetPlayerLocomotionTimescale(1f);
        // The level is loaded at time scale 0, and nothing in it would move or come into sight
        // without this.
        Chronos.SetTimeScale(1f, false, true);
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        Manager.InvokeLevelStart();
        RunFrames(2);
        // A level with an intro starts its first stage when the intro has played.
        if (level._introTimeline is { } intro) RunFor(intro.duration + 0.1f);
        return level;
    }

    /// <summary>
    /// Shoots living enemies until none is left or the level ends. Four shots an enemy and four
    /// more are allowed, so 16 for three enemies, which leaves room for misses and for weapons that
    /// need several hits.
    /// </summary>
    private void ClearStage(LevelBehaviour level, int stage)
    {
        var enemies = level.Stages[stage].enemyBehaviours;
        for (var shot = 0; shot < 4 * enemies.Count + 4 && _ends.Count == 0; shot++)
        {
            if (!enemies.Exists(e => !e.IsDeath)) return;
            // The living are gathered anew for each shot, as a shot may kill, or may leave its
            // target alive to be hit again.
            var (enemy, head) = NextInSight(enemies.FindAll(e => !e.IsDeath), Head, EnemyWait);
            Shoot(enemy.CharacterHealth!, head, "enemy " + enemy.name);
        }
        // A win is accepted here because the last kill of the last stage may end the level inside
        // this loop.
        Assert.True(_ends.Count == 0 || _ends is [GameOverType.Win], $"{_where} stage {stage + 1}: ends {string.Join(", ", _ends)}");
        Assert.True(enemies.TrueForAll(e => e.IsDeath), $"{_where} stage {stage + 1}: enemies live after the shots");
    }

    /// <summary>
    /// Relies on the head being the first hitbox of an enemy; another order would aim elsewhere.
    /// </summary>
    private static Collider[] Head(CharacterBehaviour enemy) => [enemy.GetComponent<EnemyHealth>()!.Hitboxes[0].Collider];

    // A bystander takes the same damage wherever it is hit: any part in sight will do, the head and chest first,
    // as the content keeps those in sight of the perch; the legs may graze a roof.
    private static Collider[] BodyParts(CharacterBehaviour bystander) =>
        [.. bystander.GetComponent<Health>()!.Hitboxes.Select(h => h.Collider), bystander.GetComponent<Collider>()!];

    /// <summary>The first of the people with a part in clear sight of the perch, waiting up to the given seconds for walkers to come out; the first of them when none does.</summary>
    private (T Person, Collider Part) NextInSight<T>(IReadOnlyList<T> people, Func<CharacterBehaviour, Collider[]> parts, float seconds) where T : CharacterBehaviour
    {
        // Looks every half second, so 5 seconds give ten looks and 30 give sixty. A game over ends
        // the wait early.
        for (var waited = 0f; waited < seconds && _ends.Count == 0; waited += 0.5f)
        {
            // A part counts as seen when the first thing on the line to its centre belongs to the
            // same person, even if that is another part, such as an arm before the chest.
            foreach (var person in people)
                foreach (var part in parts(person))
                    if (Seen(_finger.Eye, part.bounds.center) is { } seen && seen.GetComponentInParent<CharacterBehaviour>() == person) return (person, part);
            RunFor(0.5f);
        }
        // Nobody came into sight. The list must not be empty here; callers check that before they
        // ask.
        return (people[0], parts(people[0])[0]);
    }

    private Collider? Seen(Vector3 from, Vector3 to)
    {
        // The ray takes its layers and trigger setting from the rifle's own shooter, so sight and
        // shot agree on what blocks them. Nothing within 1000 gives null.
        var shooter = (HitscanShooter)Player.GetComponentInChildren<ShootableAction>()!.Shooter!;
        return Physics.Raycast(new Ray(from, Vector3.Normalize(to - from)), out var hit, 1000f, shooter.ImpactLayers, shooter.TriggerInteraction) ? hit.collider : null;
    }

    private void Shoot(Health target, Collider part, string what)
    {
        // The aim point is passed as a function, so a walking target can be followed while the
        // view turns.
        Assert.True(_finger.AimAt(() => part.bounds.center), $"{_where}: the view never reaches {what}");
        // Looks again along the sight as it now points, since the target may have moved behind
        // cover during the aiming. The end point sets just the direction, as Seen normalizes the
        // difference.
        var seen = Seen(_finger.Sight.origin, _finger.Sight.origin + _finger.Sight.direction);
        Assert.True(seen is not null && seen.GetComponentInParent<Health>() == target,
            $"{_where}: {what} is hidden from the perch behind {seen?.name ?? "nothing"}");
        var rifle = Player.GetComponentInChildren<ShootableAction>()!;
        _finger.Release();
        // The next shot waits for the bolt and, on an empty clip, the reload.
        RunFor(rifle.FireRate + 0.1f);
        // Stops waiting after 600 frames, so a rifle that stays busy cannot hang the test.
        for (var wait = 0; wait < 600 && (rifle.IsUsing || rifle.IsReloading); wait++) RunFrames(1);
    }
}
