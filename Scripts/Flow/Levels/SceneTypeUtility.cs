/*
 * Maps scene types to scene names and back through two dictionaries, the second built by inverting
 * the first, so a scene is added in one place only. Template loading uses both directions: a name
 * from the template becomes a type, and the type later becomes the name its ground is looked up
 * by.
 */
namespace Game;

/// <summary>The names of the level scenes, both ways; names compare exactly.</summary>
public static class SceneTypeUtility
{
    public const string DefaultScene = "UnknownScene";

    /// <summary>
    /// Each name may appear once: a duplicate would make ToDictionary throw below and leave the
    /// whole class unusable.
    /// </summary>
    private static readonly Dictionary<SceneType, string> Names = new()
    {
        [SceneType.Scene01Daytime] = "scene_01_daytime",
        [SceneType.Scene01Night] = "scene_01_night",
        [SceneType.Scene01Sunset] = "scene_01_sunset",
        [SceneType.Scene01Rain] = "scene_01_rain",
        [SceneType.Scene01EastDaytime] = "scene_01_east_daytime",
        [SceneType.Scene01EastNight] = "scene_01_east_night",
        [SceneType.Scene01EastSunset] = "scene_01_east_sunset",
        [SceneType.Scene01EastRain] = "scene_01_east_rain",
        [SceneType.Scene02Daytime] = "scene_02_daytime",
        [SceneType.Scene02Night] = "scene_02_night",
        [SceneType.Scene02Sunset] = "scene_02_sunset",
        [SceneType.Scene02Rain] = "scene_02_rain",
        [SceneType.Scene02EastDaytime] = "scene_02_east_daytime",
        [SceneType.Scene02EastNight] = "scene_02_east_night",
        [SceneType.Scene02EastSunset] = "scene_02_east_sunset",
        [SceneType.Scene02EastRain] = "scene_02_east_rain",
        [SceneType.Scene03Daytime] = "scene_03_daytime_Comb",
        [SceneType.Scene03Night] = "scene_03_night_Comb",
        [SceneType.Scene03Sunset] = "scene_03_sunset_Comb",
        [SceneType.Scene03Rain] = "scene_03_rain_Comb",
        [SceneType.SceneMilitary] = "military_area",
        [SceneType.SceneMilitaryNight] = "military_area_night",
        [SceneType.SceneMilitaryRain] = "military_area_rain",
        [SceneType.SceneHarbour] = "Harbour",
        [SceneType.SceneHarbourNight] = "Harbour_night",
        [SceneType.SceneHarbourRain] = "Harbour_rain",
    };

    /// <summary>
    /// Must stay below Names, because static fields are initialized in textual order and this one
    /// reads it.
    /// </summary>
    private static readonly Dictionary<string, SceneType> Types = Names.ToDictionary(static p => p.Value, static p => p.Key, StringComparer.Ordinal);

    /// <summary>Every level scene name, in the order of <see cref="SceneType"/>.</summary>
    public static IReadOnlyCollection<string> SceneNames => Names.Values;

    /// <summary>
    /// A type without an entry gives DefaultScene, which GetSceneType does not map back.
    /// </summary>
    public static string GetSceneName(SceneType type) => Names.GetValueOrDefault(type, DefaultScene);

    /// <summary>
    /// Null for an unknown name; "harbour" finds nothing, as the entry is "Harbour".
    /// </summary>
    public static SceneType? GetSceneType(string name) => Types.TryGetValue(name, out var type) ? type : null;
}
