using System.Globalization;
using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Level templates, JSON assets at "NewLevels/{Mode}/Level.{id}": the level's record (scene, texts, cost)
/// and its root (player start and stages). Each is read and checked once; a faulty one is logged with its
/// path and field and gives no level.
/// </summary>
public static class LevelTemplates
{
    public const string LevelPath = "NewLevels";

    private static readonly Dictionary<string, LevelContainerSO?> Loaded = new(StringComparer.Ordinal);

    static LevelTemplates() => Domain.RegisterReset(static () => Loaded.Clear());

    public static string PathOf(LevelType mode, int templateId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/Level.{2}", LevelPath, mode, templateId);

    /// <summary>The template's configuration asset, or null (with a logged error) when it is missing or faulty.</summary>
    public static LevelContainerSO? Load(LevelType mode, int templateId)
    {
        var path = PathOf(mode, templateId);
        if (Loaded.TryGetValue(path, out var known)) return known;
        var asset = Resources.Load<TextAsset>(path) is { } text ? Read(path, mode, text.text) : null;
        Loaded[path] = asset;
        return asset;
    }

    /// <summary>Reads a template's text; its root becomes an addressable template under the path followed by "#root".</summary>
    public static LevelContainerSO? Read(string path, LevelType mode, string text)
    {
        try
        {
            if (text.Length > TemplateLimits.TextCharacters)
                throw new LevelTemplateException($"{path}: holds {text.Length} characters, more than {TemplateLimits.TextCharacters}");
            var file = TemplateObject.Root(path, text).Allow("level", "root");
            var level = ReadLevel(mode, file.Object("level"));
            var rootKey = path + "#root";
            var root = BuildRoot(file.Object("root"), TemplateGround.Of(SceneTypeUtility.GetSceneName(level.scene.type)));
            Addressables.Register(rootKey, () => root);
            level.levelPrefab = new AssetReference(rootKey);
            var asset = new LevelContainerSO();
            asset.SetLevelData(level);
            return asset;
        }
        catch (LevelTemplateException e)
        {
            Debug.LogError("LevelTemplates: " + e.Message);
            return null;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            // A value the checks above let through still gives no level rather than leaving the loader.
            Debug.LogError($"LevelTemplates: {path}: could not be read ({e.Message})");
            return null;
        }
    }

    private static LevelContainer ReadLevel(LevelType mode, TemplateObject level)
    {
        level.Allow("levelType", "scene", "title", "definition", "target", "intel", "failTip", "energy", "playTutorial");
        var typeName = level.RequiredString("levelType");
        if (!Enum.TryParse<LevelType>(typeName, ignoreCase: false, out var type) || !Enum.IsDefined(type) || type != mode)
            throw level.Fail("levelType", $"is '{typeName}', but the template lies under {mode}");
        var sceneName = level.RequiredString("scene");
        if (SceneTypeUtility.GetSceneType(sceneName) is not { } sceneType)
            throw level.Fail("scene", $"names '{sceneName}', which is not a level scene");
        var energy = level.Int("energy", 1);
        if (energy < 0) throw level.Fail("energy", "must not be negative");
        return new LevelContainer
        {
            levelType = type,
            scene = new SceneConfig { type = sceneType },
            title = level.String("title"),
            definition = level.String("definition", maxLength: TemplateLimits.TextLength),
            target = level.String("target", maxLength: TemplateLimits.TextLength),
            intel = level.String("intel", maxLength: TemplateLimits.TextLength),
            failTip = level.String("failTip", maxLength: TemplateLimits.TextLength),
            energy = energy,
            playTutorial = level.Bool("playTutorial"),
        };
    }

    private static GameObject BuildRoot(TemplateObject root, TemplateGround ground)
    {
        root.Allow("name", "playerStart", "intro", "stages");
        var template = GameObject.CreateTemplate(root.RequiredString("name"));
        var behaviour = template.AddComponent<LevelBehaviour>();
        var start = root.Object("playerStart");
        behaviour.playerStart = Placement("Player Start", start, template.transform, "moveWithObjects");
        behaviour.playerStart.gameObject.AddComponent<PlayerInitialPositionBehaviour>().moveWithObjects = start.Bool("moveWithObjects");
        var stages = root.Objects("stages", TemplateLimits.Stages).ToList();
        var characters = stages.Sum(static stage => stage.Count("characters"));
        if (characters > TemplateLimits.CharactersPerLevel) throw root.Fail("stages", $"hold {characters} characters, more than {TemplateLimits.CharactersPerLevel}");
        foreach (var stage in stages) behaviour._stages.Add(LevelTemplateStages.Build(stage, template.transform, ground));
        if (behaviour._stages.Count == 0) throw root.Fail("stages", "must hold at least one stage");
        if (root.Has("intro")) behaviour._introTimeline = Intro(root.Object("intro"), template.transform);
        Alarm(template.transform);
        return template;
    }

    /// <summary>The sound played once in a level when the first shot of a stage is heard.</summary>
    public const string AlarmSound = "Alarm";

    // A street alarm goes off at the level's first heard shot.
    private static void Alarm(Transform level)
    {
        var node = GameObject.CreateTemplate("Alarm");
        node.transform.SetParent(level, worldPositionStays: false);
        var player = node.AddComponent<IsmeretCustomPlayer>();
        player.soundId = AlarmSound;
        player.playMode = IsmeretCustomPlayer.PlayMode.ListenEvent;
        player.targetEvent = InLevelEvents.BulletFired.Name;
        player.oneTimeOnly = true;
    }

    // A flight from a wide view to the player's eyes at the first stage.
    private static Platform.Timeline.TimelinePlayer Intro(TemplateObject intro, Transform level)
    {
        intro.Allow("from", "lookAt", "duration");
        var from = intro.Vector("from");
        var lookAt = intro.Vector("lookAt");
        if (Vector3.Distance(from, lookAt) < 1f) throw intro.Fail("lookAt", "must lie away from 'from'");
        var seconds = intro.Float("duration", float.NaN);
        if (!(seconds > 0f && seconds <= TemplateLimits.IntroSeconds)) throw intro.Fail("duration", $"must be a number of seconds above 0 and at most {TemplateLimits.IntroSeconds}");
        return LevelIntro.Build(level, from, lookAt, seconds);
    }

    /// <summary>A named point under <paramref name="parent"/> at the object's position and yaw (degrees).</summary>
    internal static Transform Placement(string name, TemplateObject placement, Transform parent, params string[] moreFields)
    {
        placement.Allow(["position", "yaw", .. moreFields]);
        var node = GameObject.CreateTemplate(name).transform;
        node.SetParent(parent, worldPositionStays: false);
        node.localPosition = placement.Vector("position");
        node.localRotation = Quaternion.CreateFromYawPitchRoll(placement.Float("yaw", 0f) * MathF.PI / 180f, 0f, 0f);
        return node;
    }
}
