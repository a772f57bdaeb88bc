/*
 * Pairs each scene name with a layout and a mood, and turns a mood into the JSON of a scene file.
 * The generator walks Scenes, uses the first field as the file name and passes the other two to
 * SceneJson, which picks a fixed preset and lets Write format it. Nothing but the layout name
 * differs between two scenes of the same mood, so changing a preset changes each scene that uses
 * it. The layout name is copied as text, with no check here that such a layout exists.
 */
using System.Globalization;

namespace LevelGen;

/// <summary>The four lights a layout is shown in, written as the scene files that name the layout.</summary>
public static class Moods
{
    /// <summary>Every scene: its name, its layout and its light, as the game's scene table lists them.</summary>
    public static readonly (string scene, string layout, string mood)[] Scenes =
    [
        ("scene_01_daytime", "district_01", "daytime"), ("scene_01_night", "district_01", "night"),
        ("scene_01_sunset", "district_01", "sunset"), ("scene_01_rain", "district_01", "rain"),
        ("scene_01_east_daytime", "district_01_east", "daytime"), ("scene_01_east_night", "district_01_east", "night"),
        ("scene_01_east_sunset", "district_01_east", "sunset"), ("scene_01_east_rain", "district_01_east", "rain"),
        ("scene_02_daytime", "district_02", "daytime"), ("scene_02_night", "district_02", "night"),
        ("scene_02_sunset", "district_02", "sunset"), ("scene_02_rain", "district_02", "rain"),
        ("scene_02_east_daytime", "district_02_east", "daytime"), ("scene_02_east_night", "district_02_east", "night"),
        ("scene_02_east_sunset", "district_02_east", "sunset"), ("scene_02_east_rain", "district_02_east", "rain"),
        ("scene_03_daytime_Comb", "district_03", "daytime"), ("scene_03_night_Comb", "district_03", "night"),
        ("scene_03_sunset_Comb", "district_03", "sunset"), ("scene_03_rain_Comb", "district_03", "rain"),
        ("military_area", "military_area", "daytime"), ("military_area_night", "military_area", "night"),
        ("military_area_rain", "military_area", "rain"),
        ("Harbour", "Harbour", "daytime"), ("Harbour_night", "Harbour", "night"), ("Harbour_rain", "Harbour", "rain"),
    ];

    /// <summary>
    /// Moods match by exact, case-sensitive text, and an unknown one throws, which ends the
    /// generator's run before that scene's file is written. In the daytime and rain presets the fog
    /// colour equals the sky's horizon colour, so change the two together to keep distant objects
    /// fading into the sky.
    /// </summary>
    public static string SceneJson(string layout, string mood) => mood switch
    {
        "daytime" => Write(layout, lights: 0f, sun: (58, -145, "#FFF3DC", 0.85f), ambient: "#68727F", sky: ("#3F7CC4", "#C4D8EA"),
            fog: ("#C4D8EA", 90, 620), rain: null),
        "sunset" => Write(layout, lights: 0.5f, sun: (9, -115, "#FF9148", 1.1f), ambient: "#6A5878", sky: ("#35306E", "#F2894A"),
            fog: ("#D9876A", 60, 420), rain: null),
        "night" => Write(layout, lights: 1f, sun: (40, -130, "#9AB0FF", 0.38f), ambient: "#2A3450", sky: ("#03050C", "#131B30"),
            fog: ("#0F1526", 40, 260), rain: null),
        "rain" => Write(layout, lights: 0.6f, sun: (65, -160, "#B4BCC6", 0.42f), ambient: "#6C7682", sky: ("#4E5862", "#858F99"),
            fog: ("#858F99", 12, 210), rain: (0.85f, 0.85f)),
        _ => throw new ArgumentException($"No mood '{mood}'."),
    };

    /// <summary>
    /// A null rain means dry weather, and the weather key is then left out altogether instead of
    /// being written as false.
    /// </summary>
    private static string Write(string layout, float lights, (float elevation, float azimuth, string color, float intensity) sun, string ambient,
        (string top, string horizon) sky, (string color, float start, float end) fog, (float intensity, float wetness)? rain)
    {
        // The fragment brings its own leading comma, so it can follow the fog entry whether or not
        // it is present, without leaving a stray comma behind.
        var weather = rain is { } r
            ? $",\n  \"weather\": {{\"rain\": true, \"intensity\": {F(r.intensity)}, \"wetness\": {F(r.wetness)}}}"
            : "";
        // Doubled braces in the interpolated pieces come out as single ones, while the plain
        // strings at both ends use single braces as they are.
        return "{\n" +
            $"  \"layout\": \"{layout}\",\n" +
            $"  \"lights\": {F(lights)},\n" +
            $"  \"sun\": {{\"elevation\": {F(sun.elevation)}, \"azimuth\": {F(sun.azimuth)}, \"color\": \"{sun.color}\", \"intensity\": {F(sun.intensity)}}},\n" +
            $"  \"ambient\": \"{ambient}\",\n" +
            $"  \"sky\": {{\"top\": \"{sky.top}\", \"horizon\": \"{sky.horizon}\"}},\n" +
            $"  \"fog\": {{\"mode\": \"Linear\", \"color\": \"{fog.color}\", \"start\": {F(fog.start)}, \"end\": {F(fog.end)}}}" +
            weather + "\n}\n";
    }

    /// <summary>
    /// The format rounds to three decimals and drops trailing zeros, so 0.85 stays 0.85 and 620 has
    /// no decimal point.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
