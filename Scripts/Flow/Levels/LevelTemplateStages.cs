using Engine;

namespace Game;

/// <summary>Reads a stage of a level template: where the player stands, its start and end options, its characters and trigger zones.</summary>
internal static class LevelTemplateStages
{
    public static StageBehaviour Build(TemplateObject stage, Transform level)
    {
        stage.Allow("name", "playerStart", "screamWhenStart", "stageEndDelay", "characters", "triggers");
        var stageObject = GameObject.CreateTemplate(stage.RequiredString("name"));
        stageObject.transform.SetParent(level, worldPositionStays: false);
        var behaviour = stageObject.AddComponent<StageBehaviour>();
        behaviour.playerPosition = LevelTemplates.Placement("Player Position", stage.Object("playerStart"), stageObject.transform);
        behaviour.screamWhenStart = stage.Bool("screamWhenStart");
        var delay = stage.Float("stageEndDelay", float.NaN);
        if (!float.IsNaN(delay))
        {
            if (delay < 0f) throw stage.Fail("stageEndDelay", "must not be negative");
            behaviour.overrideStageEndDelay = true;
            behaviour.stageEndDelay = delay;
        }
        return behaviour;
    }
}
