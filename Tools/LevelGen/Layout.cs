using System.Globalization;
using System.Numerics;
using System.Text;

namespace LevelGen;

/// <summary>One environment's layout as it is written: materials, static objects and the perch.</summary>
public sealed class Layout(string name)
{
    private readonly List<(string name, string color, string? emission, float lightsFrom)> _materials = new();
    private readonly List<string> _objects = new();
    private string _perch = "";
    private string _walkable = "";

    public string Name => name;
    public int ObjectCount => _objects.Count;

    public void Material(string materialName, string color, string? emission = null, float lightsFrom = 0f) =>
        _materials.Add((materialName, color, emission, lightsFrom));

    public void Perch(Vector3 position, Vector3 lookAt, float fieldOfView) =>
        _perch = $"{{\"position\": {V(position)}, \"lookAt\": {V(lookAt)}, \"fieldOfView\": {F(fieldOfView)}}}";

    /// <summary>Where people may walk: rectangles (x, z corners) of ground at a height, gridded at <paramref name="cell"/> metres.</summary>
    public void Walkable(float cell, params (Vector2 min, Vector2 max, float height)[] areas)
    {
        var text = new StringBuilder($"{{\"cell\": {F(cell)}, \"areas\": [");
        for (var i = 0; i < areas.Length; i++)
        {
            var (min, max, height) = areas[i];
            if (i > 0) text.Append(", ");
            text.Append($"{{\"min\": [{F(min.X)}, {F(min.Y)}], \"max\": [{F(max.X)}, {F(max.Y)}], \"height\": {F(height)}}}");
        }
        _walkable = text.Append("]}").ToString();
    }

    /// <summary>Adds one object; a grid repeats it along its own axes from <paramref name="position"/>.</summary>
    public void Add(string shape, string material, Vector3 position, Vector3 size, Vector3 rotation = default, string? collider = null,
        string? layer = null, string? tag = null, (int x, int y, int z)? count = null, Vector3 step = default, string? objectName = null)
    {
        var line = new StringBuilder("{");
        if (objectName is not null) line.Append($"\"name\": \"{objectName}\", ");
        line.Append($"\"shape\": \"{shape}\", \"material\": \"{material}\", \"position\": {V(position)}, \"size\": {V(size)}");
        if (rotation != default) line.Append($", \"rotation\": {V(rotation)}");
        if (collider is not null) line.Append($", \"collider\": \"{collider}\"");
        if (layer is not null) line.Append($", \"layer\": \"{layer}\"");
        if (tag is not null) line.Append($", \"tag\": \"{tag}\"");
        if (count is { } c && c != (1, 1, 1)) line.Append($", \"grid\": {{\"count\": [{c.x}, {c.y}, {c.z}], \"step\": {V(step)}}}");
        line.Append('}');
        _objects.Add(line.ToString());
    }

    public string ToJson()
    {
        var text = new StringBuilder("{\n");
        text.Append($"  \"perch\": {_perch},\n");
        if (_walkable.Length > 0) text.Append($"  \"walkable\": {_walkable},\n");
        text.Append("  \"materials\": {\n");
        for (var i = 0; i < _materials.Count; i++)
        {
            var (materialName, color, emission, lightsFrom) = _materials[i];
            text.Append($"    \"{materialName}\": {{\"color\": \"{color}\"");
            if (emission is not null) text.Append($", \"emission\": \"{emission}\", \"lightsFrom\": {F(lightsFrom)}");
            text.Append(i + 1 < _materials.Count ? "},\n" : "}\n");
        }
        text.Append("  },\n  \"objects\": [\n");
        for (var i = 0; i < _objects.Count; i++) text.Append("    ").Append(_objects[i]).Append(i + 1 < _objects.Count ? ",\n" : "\n");
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    private static string F(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"[{F(v.X)}, {F(v.Y)}, {F(v.Z)}]";
}
