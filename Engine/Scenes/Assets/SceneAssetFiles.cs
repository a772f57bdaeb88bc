using Newtonsoft.Json;

namespace Engine;

// The JSON shape of a level scene (Scenes/<scene>.json: its light and weather) and of the layout it places
// (Scenes/Layouts/<layout>.json: materials, static objects and the perch). Read by SceneAssetReader only.

internal sealed class SceneFile
{
    [JsonProperty("layout")] public string? Layout;
    /// <summary>0 (all lamps and windows dark) to 1 (all lit); a material glows when this reaches its "lightsFrom".</summary>
    [JsonProperty("lights")] public float Lights;
    [JsonProperty("sun")] public SunFile? Sun;
    [JsonProperty("ambient")] public string? Ambient;
    [JsonProperty("sky")] public SkyFile? Sky;
    [JsonProperty("fog")] public FogFile? Fog;
    [JsonProperty("weather")] public WeatherFile? Weather;
}

internal sealed class SunFile
{
    /// <summary>Degrees above the horizon.</summary>
    [JsonProperty("elevation")] public float Elevation = 45f;
    /// <summary>Degrees from +Z towards +X of where the light comes from.</summary>
    [JsonProperty("azimuth")] public float Azimuth;
    [JsonProperty("color")] public string? Color;
    [JsonProperty("intensity")] public float Intensity = 1f;
}

internal sealed class SkyFile
{
    [JsonProperty("top")] public string? Top;
    [JsonProperty("horizon")] public string? Horizon;
}

internal sealed class FogFile
{
    [JsonProperty("mode")] public string? Mode;
    [JsonProperty("color")] public string? Color;
    [JsonProperty("start")] public float Start;
    [JsonProperty("end")] public float End;
    [JsonProperty("density")] public float Density;
}

internal sealed class WeatherFile
{
    [JsonProperty("rain")] public bool Rain;
    [JsonProperty("intensity")] public float Intensity = 1f;
    [JsonProperty("wetness")] public float Wetness;
}

internal sealed class LayoutFile
{
    [JsonProperty("perch")] public PerchFile? Perch;
    [JsonProperty("materials")] public Dictionary<string, MaterialFile?>? Materials;
    [JsonProperty("objects")] public List<ObjectFile?>? Objects;
    [JsonProperty("walkable")] public WalkableFile? Walkable;
}

internal sealed class WalkableFile
{
    [JsonProperty("cell")] public float Cell = 0.5f;
    [JsonProperty("areas")] public List<WalkableAreaFile?>? Areas;
}

internal sealed class WalkableAreaFile
{
    [JsonProperty("min")] public float[]? Min;
    [JsonProperty("max")] public float[]? Max;
    [JsonProperty("height")] public float Height;
}

internal sealed class PerchFile
{
    [JsonProperty("position")] public float[]? Position;
    [JsonProperty("lookAt")] public float[]? LookAt;
    [JsonProperty("fieldOfView")] public float FieldOfView = 60f;
}

internal sealed class MaterialFile
{
    [JsonProperty("color")] public string? Color;
    [JsonProperty("emission")] public string? Emission;
    [JsonProperty("lightsFrom")] public float LightsFrom;
}

internal sealed class ObjectFile
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("shape")] public string? Shape;
    [JsonProperty("position")] public float[]? Position;
    [JsonProperty("size")] public float[]? Size;
    /// <summary>Euler degrees (X, Y, Z).</summary>
    [JsonProperty("rotation")] public float[]? Rotation;
    [JsonProperty("material")] public string? Material;
    [JsonProperty("collider")] public string? Collider;
    [JsonProperty("layer")] public string? Layer;
    [JsonProperty("tag")] public string? Tag;
    [JsonProperty("grid")] public GridFile? Grid;
    /// <summary>Sides of a round shape; the default when missing.</summary>
    [JsonProperty("segments")] public int? Segments;
}

/// <summary>Copies of the object along its own axes: count and step per axis, the first copy at the position.</summary>
internal sealed class GridFile
{
    [JsonProperty("count")] public int[]? Count;
    [JsonProperty("step")] public float[]? Step;
}
