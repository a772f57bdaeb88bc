/*
 * Turns one stage object of a level template into a StageBehaviour under the level's transform.
 * Build drives the work, and its order matters: props come first, since the player start and the
 * characters may be parented to one of them, and the player position must be set before Transition
 * measures the last walk against it. Characters and trigger zones follow, each on a node of its
 * own. A failed check throws, so the caller gets either a whole stage or none.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Reads a stage of a level template: where the player stands (on a prop when it rides one) and the steps that take the player there, its start and end options, its props, characters and trigger zones.</summary>
internal static class LevelTemplateStages
{
    public static StageBehaviour Build(TemplateObject stage, Transform level, TemplateGround ground)
    {
        stage.Allow("name", "playerStart", "haveTransition", "transitionOperations", "screamWhenStart", "stageEndDelay", "props", "characters", "triggers");
        var stageObject = GameObject.CreateTemplate(stage.RequiredString("name"));
        stageObject.transform.SetParent(level, worldPositionStays: false);
        var behaviour = stageObject.AddComponent<StageBehaviour>();
        var decks = LevelTemplateProps.Build(stage, stageObject.transform, ground);
        var start = stage.Object("playerStart");
        // On a carrier, position and yaw are local to that prop; otherwise they are local to the
        // stage. Placement admits position and yaw itself, so only the extra fields are passed.
        behaviour.playerPosition = LevelTemplates.Placement("Player Position", start, LevelTemplateProps.Carrier(start, decks) ?? stageObject.transform, "moveWithObjects", "on");
        behaviour.playerPosition.gameObject.AddComponent<PlayerInitialPositionBehaviour>().moveWithObjects = start.Bool("moveWithObjects");
        Transition(stage, behaviour, stageObject.transform);
        behaviour.screamWhenStart = stage.Bool("screamWhenStart");
        // NaN stands for a missing field, so 0 remains a real value: a delay of 0 sets the
        // override, while leaving the field out keeps StageBehaviour's own setting.
        var delay = stage.Float("stageEndDelay", float.NaN);
        if (!float.IsNaN(delay))
        {
            if (delay < 0f) throw stage.Fail("stageEndDelay", "must not be negative");
            behaviour.overrideStageEndDelay = true;
            behaviour.stageEndDelay = delay;
        }
        // Counts every character, enemy or not, so the third one gets index 2 and a name ending in
        // 3.
        var index = 0;
        foreach (var character in stage.Objects("characters", TemplateLimits.CharactersPerStage, optional: true))
        {
            var copy = Character(character, stageObject.transform, index++, ground, decks);
            if (copy.GetComponent<EnemyBehaviour>() is { } enemy) behaviour.enemyBehaviours.Add(enemy);
        }
        // Counts only characters that carry an EnemyBehaviour, so a stage whose list is missing,
        // or holds only other characters, is turned away here.
        if (behaviour.enemyBehaviours.Count == 0) throw stage.Fail("characters", "must hold at least one enemy");
        foreach (var trigger in stage.Objects("triggers", TemplateLimits.TriggersPerStage, optional: true)) Trigger(trigger, stageObject.transform);
        return behaviour;
    }

    // The steps run in order; the last walk must end where the stage says the player stands.
    private static void Transition(TemplateObject stage, StageBehaviour behaviour, Transform stageObject)
    {
        behaviour.haveTransition = stage.Bool("haveTransition");
        var steps = stage.Objects("transitionOperations", TemplateLimits.TransitionSteps, optional: true).ToList();
        if (!behaviour.haveTransition)
        {
            if (steps.Count > 0) throw stage.Fail("transitionOperations", "are given without haveTransition; they would never run");
            return;
        }
        if (steps.Count == 0) throw stage.Fail("transitionOperations", "must hold at least one step when haveTransition is set");
        // Only the last walk is compared with the player start, and it need not be the last step:
        // in Move, Move, Perspective the second Move counts.
        MoveOperation? lastMove = null;
        foreach (var step in steps)
        {
            var operation = Operation(step, stageObject);
            if (operation is MoveOperation move) lastMove = move;
            behaviour.transitionOperations.Add(operation);
        }
        if (lastMove is null) throw stage.Fail("transitionOperations", "must walk the player at least once");
        // Compared in world space because the player position may hang under a prop while the
        // steps hang under the stage. With an unrotated, unscaled prop at (5, 0, 0) in the stage
        // and a start at (1, 0, 0) on it, the walk must end at (6, 0, 0), within the tolerance.
        if (Vector3.Distance(lastMove.transform.position, behaviour.playerPosition!.position) > MoveEndTolerance)
            throw stage.Fail("transitionOperations", "end their last walk away from the stage's playerStart");
    }

    /// <summary>
    /// In world units; a gap of 0.05 passes and one of 0.2 fails.
    /// </summary>
    private const float MoveEndTolerance = 0.1f;

    private static StageTransitionOperation Operation(TemplateObject step, Transform stageObject)
    {
        var kind = step.RequiredString("kind");
        var node = GameObject.CreateTemplate(kind + " Step");
        node.transform.SetParent(stageObject, worldPositionStays: false);
        switch (kind)
        {
            case "Move":
                step.Allow("kind", "position", "run");
                node.transform.localPosition = step.Vector("position");
                var move = node.AddComponent<MoveOperation>();
                move.run = step.Bool("run");
                return move;
            case "Perspective":
                step.Allow("kind", "fpp");
                var perspective = node.AddComponent<PerspectiveOperation>();
                perspective.fpp = step.Bool("fpp");
                return perspective;
            default:
                throw step.Fail("kind", $"is '{kind}'; it must be Move or Perspective");
        }
    }

    private static GameObject Character(TemplateObject character, Transform stage, int index, TemplateGround ground, Dictionary<string, (Transform Prop, PropDeck Deck)> decks)
    {
        character.Allow(["kind", "archetype", "position", "yaw", "health", "tree", "variables", "on", .. LevelTemplateRoutes.Fields]);
        var kindName = character.RequiredString("kind");
        // TryParse also accepts numeric text, even for a number no member has; IsDefined turns
        // those away.
        if (!Enum.TryParse<CharacterKind>(kindName, false, out var kind) || !Enum.IsDefined(kind))
            throw character.Fail("kind", $"is '{kindName}'; it must be one of {string.Join(", ", Enum.GetNames<CharacterKind>())}");
        var carrier = LevelTemplateProps.Carrier(character, decks);
        LevelTemplateCheck.Character(character, kind, ground, carrier is not null);
        var health = character.Float("health", 100f);
        if (health <= 0f) throw character.Fail("health", "must be above 0");
        var spec = new CharacterSpec(kind, character.String("archetype"), health, character.String("tree"), character.Values("variables"));
        var built = CharacterFactory.Build(spec, kind + " " + (index + 1));
        // A throwaway node that reads position and yaw the same way as the player start. Its
        // parent does not matter, since only its local pose is copied onto the built character,
        // which may hang under a prop instead.
        var placement = LevelTemplates.Placement("Placement", character, stage, ["kind", "archetype", "health", "tree", "variables", "on", .. LevelTemplateRoutes.Fields]);
        built.transform.SetParent(carrier ?? stage, worldPositionStays: false);
        built.transform.localPosition = placement.localPosition;
        built.transform.localRotation = placement.localRotation;
        // Removed at once, so the helper does not stay behind as a child of the stage.
        Engine.EngineObject.DestroyImmediate(placement.gameObject);
        LevelTemplateRoutes.Bind(character, stage, built.GetComponent<Platform.BehaviorTrees.BehaviorTree>(), built.name);
        return built;
    }

    private static void Trigger(TemplateObject trigger, Transform stage)
    {
        trigger.Allow("kind", "position", "size", "enemyTag");
        var zone = GameObject.CreateTemplate(trigger.RequiredString("kind"));
        zone.transform.SetParent(stage, worldPositionStays: false);
        zone.transform.localPosition = trigger.Vector("position");
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = trigger.Vector("size");
        // A still body on the zone lets it feel the characters walking in, whose own colliders carry none.
        zone.AddComponent<Rigidbody>().isKinematic = true;
        var tag = trigger.String("enemyTag", Tags.Enemy);
        // The zone's name still holds the kind given above, so renaming the zone before this point
        // would send it to the default case.
        switch (zone.name)
        {
            case "EnemyReached":
                zone.AddComponent<IsEnemyReachedBehaviour>().enemyTag = tag;
                break;
            case "RunAway":
                zone.AddComponent<EnemyRunAwayPointBehaviour>().enemyTag = tag;
                break;
            default:
                throw trigger.Fail("kind", $"is '{zone.name}'; it must be EnemyReached or RunAway");
        }
    }
}
