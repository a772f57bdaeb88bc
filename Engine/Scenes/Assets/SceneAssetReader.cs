/*
 * Loads a level scene in two stages and hands back a SceneAsset only if both are free of faults.
 * Read parses the scene file and checks its settings and layout name, then parses the layout and
 * checks materials, objects, perch and walkable areas. The Read helpers don't stop at the first
 * problem: they add it to a Faults list, carry on with a fallback value, and Read discards
 * everything if the list is not empty. One load can thus report several mistakes at once.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Reads a level scene (Scenes/&lt;name&gt;.json) and the layout it names (Scenes/Layouts/&lt;layout&gt;.json)
/// and checks every field. A fault is logged with the file and the field, and the read gives nothing.
/// </summary>
internal static partial class SceneAssetReader
{
    public const string Folder = "Scenes";
    public const string LayoutFolder = "Scenes/Layouts";
    /// <summary>
    /// Limits the copies of all objects of a layout together, not of one grid.
    /// </summary>
    private const int MaxCopies = 20000;
    private const int DefaultSegments = 12;
    /// <summary>
    /// Three sides are the fewest that enclose an area.
    /// </summary>
    private const int MinSegments = 3;
    private const int MaxSegments = 32;

    /// <summary>
    /// An unknown field raises a JsonException, which Parse logs, so a misspelt field name refuses
    /// the file instead of being silently ignored.
    /// </summary>
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        FloatParseHandling = FloatParseHandling.Double,
    };

    /// <summary>Plain names only, so a name can never reach outside the scenes folder.</summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,80}$")]
    private static partial Regex PlainName();

    public static string PathOf(string folder, string name) => Path.Combine(Resources.ResourcesFolder, folder, name + ".json");

    /// <summary>Whether a scene asset of that name exists.</summary>
    public static bool Exists(string sceneName) => PlainName().IsMatch(sceneName) && File.Exists(PathOf(Folder, sceneName));

    /// <summary>
    /// Returns null on any failure. The scene name is tested before a path is made from it, and the
    /// layout name gets the same test below.
    /// </summary>
    public static SceneAsset? Read(string sceneName)
    {
        if (!PlainName().IsMatch(sceneName))
        {
            // The refused name is cut to 80 characters to keep the log line short.
            Debug.LogError($"SceneAssetReader: the scene name '{(sceneName.Length <= 80 ? sceneName : sceneName[..80])}' is not a plain name; it is refused.");
            return null;
        }
        var scenePath = PathOf(Folder, sceneName);
        var scene = Parse<SceneFile>(scenePath);
        if (scene is null) return null;
        var faults = new Faults(scenePath);
        // The settings are read before the layout name is checked, so faults of both kinds land in
        // the same report.
        var settings = ReadSettings(scene, faults, out var sunDirection, out var sunColor);
        LayoutFile? layout = null;
        var layoutPath = "";
        if (string.IsNullOrEmpty(scene.Layout)) faults.Add("layout", "missing");
        else if (!PlainName().IsMatch(scene.Layout)) faults.Add("layout", $"'{scene.Layout}' is not a plain name");
        else
        {
            layoutPath = PathOf(LayoutFolder, scene.Layout);
            // A null here needs no added fault: the layout could not be loaded, and the read ends
            // at once.
            if (!File.Exists(layoutPath)) faults.Add("layout", $"no layout file '{layoutPath}'");
            else if ((layout = Parse<LayoutFile>(layoutPath)) is null) return null;
        }
        // Past this point the layout is not null: each branch that leaves it null has either added
        // a fault or returned. The null-forgiving marks below rely on that.
        if (faults.Report()) return null;

        var layoutFaults = new Faults(layoutPath);
        // Materials come first, because the objects name them and need the finished index. The
        // scene's light level is passed in, so one layout can glow differently under different
        // scenes.
        var materials = ReadMaterials(layout!, scene.Lights, layoutFaults, out var materialIndex);
        var objects = ReadObjects(layout!, materialIndex, layoutFaults);
        var perch = ReadPerch(layout!.Perch, layoutFaults);
        var walkable = ReadWalkable(layout.Walkable, layoutFaults);
        if (layoutFaults.Report()) return null;
        return new SceneAsset
        {
            Name = sceneName,
            Settings = settings,
            SunDirection = sunDirection,
            SunColor = sunColor,
            SunIntensity = scene.Sun?.Intensity ?? 1f,
            Materials = materials,
            Objects = objects,
            Perch = perch,
            Walkable = walkable,
        };
    }

    /// <summary>
    /// Gives null for a file that is too large, one that holds only a JSON null, and JSON, I/O or
    /// access errors. Other exceptions pass through to the caller.
    /// </summary>
    private static T? Parse<T>(string path) where T : class
    {
        try
        {
            if (Resources.TooLarge(path)) return null;
            var value = JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Strict);
            if (value is null) Debug.LogError($"Scene asset '{path}': the file holds no object.");
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Scene asset '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Starts from the RenderSettings defaults and overwrites what the file gives. The result is
    /// usable only when no fault was added.
    /// </summary>
    private static RenderSettings ReadSettings(SceneFile scene, Faults faults, out Vector3 sunDirection, out Color sunColor)
    {
        var settings = new RenderSettings();
        // NaN is neither below 0 nor above 1, so the range test alone would let it pass; the
        // IsFinite tests in this class close that gap.
        if (!float.IsFinite(scene.Lights) || scene.Lights < 0f || scene.Lights > 1f) faults.Add("lights", "must lie between 0 and 1");
        settings.ambientLight = faults.Colour("ambient", scene.Ambient, settings.ambientLight);

        // A scene without a sun section still gets one: 45 degrees up, azimuth 0, white, intensity
        // 1.
        var sun = scene.Sun ?? new SunFile();
        if (!float.IsFinite(sun.Elevation) || sun.Elevation is < -90f or > 90f) faults.Add("sun.elevation", "must lie between -90 and 90");
        if (!float.IsFinite(sun.Azimuth)) faults.Add("sun.azimuth", "must be a number");
        if (!float.IsFinite(sun.Intensity) || sun.Intensity < 0f) faults.Add("sun.intensity", "must not be negative");
        sunColor = faults.Colour("sun.color", sun.Color, Color.white);
        // Elevation 45 and azimuth 0 place the sun at (0, 0.71, 0.71), so its light travels along
        // (0, -0.71, -0.71). Azimuth 90 would place it towards +X.
        var elevation = sun.Elevation * MathX.Deg2Rad;
        var azimuth = sun.Azimuth * MathX.Deg2Rad;
        // The light travels from the sun's place in the sky towards the ground.
        sunDirection = -new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));

        // The presence of the section switches the sky on; there is no separate flag. Fog works
        // the same way.
        if (scene.Sky is { } sky)
        {
            settings.sky = true;
            settings.skyTopColor = faults.Colour("sky.top", sky.Top, settings.skyTopColor);
            settings.skyHorizonColor = faults.Colour("sky.horizon", sky.Horizon, settings.skyHorizonColor);
        }

        if (scene.Fog is { } fog)
        {
            settings.fog = true;
            settings.fogColor = faults.Colour("fog.color", fog.Color, settings.fogColor);
            // Enum.TryParse also accepts digits, so "2" would pass as Exponential; the int test
            // refuses such text.
            if (!Enum.TryParse<FogMode>(fog.Mode, ignoreCase: false, out var mode) || !Enum.IsDefined(mode) || int.TryParse(fog.Mode, out _))
                faults.Add("fog.mode", $"'{fog.Mode}' is not Linear, Exponential or ExponentialSquared");
            settings.fogMode = mode;
            // Only the values the mode uses are checked. A mode that failed to parse is 0 and
            // counts as not linear, so a density fault can appear beside the mode fault.
            if (mode == FogMode.Linear && !(float.IsFinite(fog.Start) && float.IsFinite(fog.End) && fog.Start >= 0f && fog.End > fog.Start))
                faults.Add("fog.end", "linear fog needs 0 <= start < end");
            if (mode != FogMode.Linear && !(float.IsFinite(fog.Density) && fog.Density > 0f))
                faults.Add("fog.density", "must be above 0");
            // All three are copied whatever the mode, so a value the file leaves out becomes 0
            // here, not the RenderSettings default.
            settings.fogStartDistance = fog.Start;
            settings.fogEndDistance = fog.End;
            settings.fogDensity = fog.Density;
        }

        // Rain has its own flag, so a scene can be wet without rain falling.
        if (scene.Weather is { } weather)
        {
            if (!float.IsFinite(weather.Intensity) || weather.Intensity is < 0f or > 1f) faults.Add("weather.intensity", "must lie between 0 and 1");
            if (!float.IsFinite(weather.Wetness) || weather.Wetness is < 0f or > 1f) faults.Add("weather.wetness", "must lie between 0 and 1");
            settings.rain = weather.Rain;
            settings.rainIntensity = weather.Intensity;
            settings.wetness = weather.Wetness;
        }
        return settings;
    }

    /// <summary>
    /// Returns the materials in file order, and in index the array position of each name, which the
    /// object specs store instead of the name.
    /// </summary>
    private static Material[] ReadMaterials(LayoutFile layout, float lights, Faults faults, out Dictionary<string, int> index)
    {
        // Ordinal comparison makes material names case-sensitive.
        index = new Dictionary<string, int>(StringComparer.Ordinal);
        var materials = new List<Material>();
        if (layout.Materials is not { Count: > 0 })
        {
            faults.Add("materials", "missing or empty");
            return [];
        }
        foreach (var (name, entry) in layout.Materials)
        {
            var field = $"materials.{name}";
            // A skipped entry gets no index, so each object that names it adds a fault too.
            if (entry is null) { faults.Add(field, "missing"); continue; }
            if (!float.IsFinite(entry.LightsFrom) || entry.LightsFrom is < 0f or > 1f) faults.Add(field + ".lightsFrom", "must lie between 0 and 1");
            var emission = entry.Emission is null ? Color.black : faults.Colour(field + ".emission", entry.Emission, Color.black);
            // With lights at 0.6, a material with lightsFrom 0.5 glows and one with 0.7 stays
            // black. A lightsFrom of 0 glows at every light level.
            var lit = entry.LightsFrom <= 0f || lights >= entry.LightsFrom;
            // Taken before the add, so the count equals the position the material is about to get.
            index[name] = materials.Count;
            materials.Add(new Material
            {
                name = name,
                color = faults.Colour(field + ".color", entry.Color, Color.white),
                emission = lit ? emission : Color.black,
            });
        }
        return materials.ToArray();
    }

    /// <summary>
    /// Checks each object and turns it into a spec. A missing entry or unknown shape skips the rest
    /// of that object; other faults let its remaining fields be checked as well.
    /// </summary>
    private static List<SceneObjectSpec> ReadObjects(LayoutFile layout, Dictionary<string, int> materials, Faults faults)
    {
        var objects = new List<SceneObjectSpec>();
        if (layout.Objects is not { Count: > 0 })
        {
            faults.Add("objects", "missing or empty");
            return objects;
        }
        var copies = 0;
        for (var i = 0; i < layout.Objects.Count; i++)
        {
            var field = $"objects[{i}]";
            var entry = layout.Objects[i];
            if (entry is null) { faults.Add(field, "missing"); continue; }
            if (!Enum.TryParse<SceneShape>(entry.Shape, ignoreCase: true, out var shape) || int.TryParse(entry.Shape, out _))
            {
                faults.Add(field + ".shape", $"'{entry.Shape}' is not box, wedge, cylinder, cone, sphere, plane or quad");
                continue;
            }
            // A null fallback makes the field required; size and rotation may be left out and then
            // give a unit size and no rotation.
            var position = faults.Vector(field + ".position", entry.Position, null);
            var size = faults.Vector(field + ".size", entry.Size, Vector3.One);
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) faults.Add(field + ".size", "every side must be above 0");
            var euler = faults.Vector(field + ".rotation", entry.Rotation, Vector3.Zero);
            // An index left unresolved does not reach the builder, because the fault makes Read
            // return null.
            var material = -1;
            if (entry.Material is null || !materials.TryGetValue(entry.Material, out material))
                faults.Add(field + ".material", $"'{entry.Material}' is not one of the layout's materials");
            // The shape decides the collider unless the file names one; "none" makes a solid shape
            // passable.
            var collider = DefaultCollider(shape);
            if (entry.Collider is not null && (!Enum.TryParse(entry.Collider, ignoreCase: true, out collider) || int.TryParse(entry.Collider, out _)))
                faults.Add(field + ".collider", $"'{entry.Collider}' is not none, box, sphere or capsule");
            var layer = 0;
            // A negative result means the name is unknown. An object without a layer goes on layer
            // 0.
            if (entry.Layer is not null && (layer = LayerMask.NameToLayer(entry.Layer)) < 0)
                faults.Add(field + ".layer", $"'{entry.Layer}' is not a layer");
            if (entry.Tag is { Length: 0 }) faults.Add(field + ".tag", "must not be empty");
            // Without a grid the object is a grid of one copy, so the builder needs no special
            // case.
            var count = (1, 1, 1);
            var step = Vector3.Zero;
            if (entry.Grid is { } grid)
            {
                if (grid.Count is not { Length: 3 } c || c[0] < 1 || c[1] < 1 || c[2] < 1)
                    faults.Add(field + ".grid.count", "expected 3 whole numbers of at least 1");
                else count = (c[0], c[1], c[2]);
                // A grid must give its step, even when its count is 1 on each axis.
                step = faults.Vector(field + ".grid.step", grid.Step, null);
            }
            var segments = entry.Segments ?? DefaultSegments;
            if (segments is < MinSegments or > MaxSegments) faults.Add(field + ".segments", $"must lie between {MinSegments} and {MaxSegments}");
            // A 10 × 2 × 5 grid adds 100, an object without a grid 1. The total is compared with
            // the limit after the loop.
            copies += count.Item1 * count.Item2 * count.Item3;
            // An unnamed object is called after its shape and list position, such as "Box 4". The
            // clamp keeps the spec within the segment limits even when a fault was added above.
            objects.Add(new SceneObjectSpec(entry.Name ?? $"{shape} {i}", shape, position, size, MathX.Euler(euler), material,
                collider, layer, entry.Tag ?? Tags.Untagged, count, step, Math.Clamp(segments, MinSegments, MaxSegments)));
        }
        if (copies > MaxCopies) faults.Add("objects", $"{copies} copies in all, more than {MaxCopies}");
        return objects;
    }

    /// <summary>
    /// Quads are not solid by default. Wedges, cylinders, cones and planes get a box unless the
    /// file asks for another collider.
    /// </summary>
    private static SceneColliderShape DefaultCollider(SceneShape shape) => shape switch
    {
        SceneShape.Quad => SceneColliderShape.None,
        SceneShape.Sphere => SceneColliderShape.Sphere,
        _ => SceneColliderShape.Box,
    };

    /// <summary>
    /// Null means the layout has no perch, and the builder then adds no camera.
    /// </summary>
    private static ScenePerch? ReadPerch(PerchFile? perch, Faults faults)
    {
        if (perch is null) return null;
        var position = faults.Vector("perch.position", perch.Position, null);
        var lookAt = faults.Vector("perch.lookAt", perch.LookAt, null);
        if (!float.IsFinite(perch.FieldOfView) || perch.FieldOfView is <= 1f or >= 179f) faults.Add("perch.fieldOfView", "must lie between 1 and 179 degrees");
        // The camera needs a direction to look along, so points closer than 0.001 units (squared,
        // 1e-6) are refused. If both points are missing, both become zero and this fault is added
        // as well.
        if (Vector3.DistanceSquared(position, lookAt) < 1e-6f) faults.Add("perch.lookAt", "must differ from the position");
        return new ScenePerch(position, lookAt, perch.FieldOfView);
    }

    /// <summary>
    /// Leaving the section out is allowed and gives null without a fault; a section without areas
    /// is a fault.
    /// </summary>
    private static (float, List<WalkableRect>)? ReadWalkable(WalkableFile? walkable, Faults faults)
    {
        if (walkable is null) return null;
        if (!float.IsFinite(walkable.Cell) || walkable.Cell is < 0.1f or > 5f) faults.Add("walkable.cell", "must lie between 0.1 and 5");
        var areas = new List<WalkableRect>();
        if (walkable.Areas is not { Count: > 0 })
        {
            faults.Add("walkable.areas", "missing or empty");
            return null;
        }
        for (var i = 0; i < walkable.Areas.Count; i++)
        {
            var field = $"walkable.areas[{i}]";
            if (walkable.Areas[i] is not { } area) { faults.Add(field, "missing"); continue; }
            var min = faults.Pair(field + ".min", area.Min);
            var max = faults.Pair(field + ".max", area.Max);
            if (!float.IsFinite(area.Height)) faults.Add(field + ".height", "must be a number");
            // The Y of these pairs is the ground's Z. An unreadable pair becomes (0, 0), so this
            // fault can follow from the one before it.
            if (max.X <= min.X || max.Y <= min.Y) faults.Add(field + ".max", "must lie beyond min on both axes");
            areas.Add(new WalkableRect(min, max, area.Height));
        }
        return (walkable.Cell, areas);
    }

    /// <summary>The faults of one file, each named by its field.</summary>
    private sealed class Faults(string path)
    {
        private const int MaxReported = 10;
        private readonly List<string> _lines = new();

        public void Add(string field, string problem) => _lines.Add($"{field}: {problem}");

        /// <summary>Logs the faults; true when there were any.</summary>
        public bool Report()
        {
            for (var i = 0; i < _lines.Count && i < MaxReported; i++) Debug.LogError($"Scene asset '{path}': {_lines[i]}");
            // With 13 faults, the first 10 are logged one by one and this line says 3 more.
            if (_lines.Count > MaxReported) Debug.LogError($"Scene asset '{path}': {_lines.Count - MaxReported} more faults");
            return _lines.Count > 0;
        }

        public Color Colour(string field, string? text, Color fallback)
        {
            // Missing text takes the fallback without a fault; unreadable text takes it too but
            // adds one.
            if (text is null) return fallback;
            if (Color.TryParseHtml(text, out var colour)) return colour;
            Add(field, $"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
            return fallback;
        }

        /// <summary>Two finite numbers (x, z on the ground).</summary>
        public Vector2 Pair(string field, float[]? values)
        {
            if (values is { Length: 2 } && float.IsFinite(values[0]) && float.IsFinite(values[1])) return new Vector2(values[0], values[1]);
            Add(field, "expected 2 finite numbers");
            return Vector2.Zero;
        }

        /// <summary>Three finite numbers; missing gives the fallback, or a fault when there is none.</summary>
        public Vector3 Vector(string field, float[]? values, Vector3? fallback)
        {
            if (values is null)
            {
                if (fallback is { } value) return value;
                Add(field, "missing");
                return Vector3.Zero;
            }
            if (values.Length != 3 || !float.IsFinite(values[0]) || !float.IsFinite(values[1]) || !float.IsFinite(values[2]))
            {
                Add(field, "expected 3 finite numbers");
                // The value returned after a fault only lets the checking go on; it is not built,
                // since Read gives null.
                return fallback ?? Vector3.Zero;
            }
            return new Vector3(values[0], values[1], values[2]);
        }
    }
}
