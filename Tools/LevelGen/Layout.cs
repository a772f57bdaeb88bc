/*
 * Builds one environment's scene description as JSON text, assembled by hand rather than through a
 * serializer. Perch, Walkable and Add turn their arguments into JSON fragments as soon as they are
 * called, while ToJson joins the fragments and works out the side counts of round shapes. Those
 * counts depend on the stored perch, so Perch may come before or after Add but must come before
 * ToJson, which otherwise writes an empty perch value. Names and colours go in unescaped, so they
 * must not contain quotes or backslashes.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace LevelGen;

/// <summary>
/// One environment's layout as it is written: materials, static objects and the perch. Round shapes get the
/// fewest sides whose outline stays within half a pixel of the true one, seen unzoomed from the perch.
/// </summary>
public sealed class Layout(string name)
{
    /// <summary>
    /// Both limits are even, so clamping an even count can never produce an odd one.
    /// </summary>
    private const int FewestSides = 6;
    private const int MostSides = 12;
    private const float ViewHeightPixels = 960f;

    private readonly List<(string name, string color, string? emission, float lightsFrom)> _materials = new();
    /// <summary>
    /// The text is a JSON object without its closing brace, because ToJson may still append a
    /// segment count. The shape and vectors are kept beside it for that calculation.
    /// </summary>
    private readonly List<(string text, string shape, Vector3 position, Vector3 size, Vector3 farthestCopy)> _objects = new();
    private string _perch = "";
    private Vector3 _perchPosition;
    private float _fieldOfView = 60f;
    private string _walkable = "";

    public string Name => name;
    public int ObjectCount => _objects.Count;

    public void Material(string materialName, string color, string? emission = null, float lightsFrom = 0f) =>
        _materials.Add((materialName, color, emission, lightsFrom));

    /// <summary>
    /// The view is kept twice, as text for the output and as numbers for Sides. A second call
    /// replaces both.
    /// </summary>
    public void Perch(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        _perch = $"{{\"position\": {V(position)}, \"lookAt\": {V(lookAt)}, \"fieldOfView\": {F(fieldOfView)}}}";
        _perchPosition = position;
        _fieldOfView = fieldOfView;
    }

    /// <summary>Where people may walk: rectangles (x, z corners) of ground at a height, gridded at <paramref name="cell"/> metres.</summary>
    public void Walkable(float cell, params (Vector2 min, Vector2 max, float height)[] areas)
    {
        // A call replaces any earlier areas, so everything walkable has to be passed at once. The
        // Y of each corner carries the world's z coordinate.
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
        var last = position;
        if (count is { } c && c != (1, 1, 1))
        {
            line.Append($", \"grid\": {{\"count\": [{c.x}, {c.y}, {c.z}], \"step\": {V(step)}}}");
            // The first copy sits at the position itself, so the last is count minus one steps
            // away: 3 copies at a step of 2 end 4 further on.
            last += new Vector3((c.x - 1) * step.X, (c.y - 1) * step.Y, (c.z - 1) * step.Z);
        }
        _objects.Add((line.ToString(), shape, position, size, last));
    }

    /// <summary>Sides of a round shape: its outline's largest gap (r(1 - cos(π/n))) within half a pixel at its distance.</summary>
    private int Sides(string shape, Vector3 position, Vector3 size, Vector3 farthestCopy)
    {
        // Sizes are full extents, hence the half. Y counts only for a sphere; for the other shapes
        // it does not affect the round outline.
        var radius = (shape == "sphere" ? MathF.Max(size.Y, MathF.Max(size.X, size.Z)) : MathF.Max(size.X, size.Z)) * 0.5f;
        var distance = MathF.Min(Vector3.Distance(_perchPosition, position), Vector3.Distance(_perchPosition, farthestCopy));
        // Dividing by 360 rather than 180 halves the angle while converting it to radians.
        // Distance times its tangent is half the view's height, so dividing by the full pixel
        // count gives half a pixel in world units.
        var tolerance = distance * MathF.Tan(_fieldOfView * MathF.PI / 360f) / ViewHeightPixels;
        // The first case keeps the arccosine away from ratios it cannot take and covers a zero
        // radius. For radius 0.5 at distance 60 and 60 degrees, the tolerance is about 0.036,
        // which gives 8.2, rounded up to 9 and then made 10 below.
        var sides = tolerance >= radius ? FewestSides : (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - tolerance / radius));
        // Even, so a sphere has whole rings.
        return Math.Clamp(sides + (sides & 1), FewestSides, MostSides);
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
            // A lightsFrom value given without an emission colour is dropped here.
            if (emission is not null) text.Append($", \"emission\": \"{emission}\", \"lightsFrom\": {F(lightsFrom)}");
            text.Append(i + 1 < _materials.Count ? "},\n" : "}\n");
        }
        text.Append("  },\n  \"objects\": [\n");
        for (var i = 0; i < _objects.Count; i++)
        {
            var (line, shape, position, size, farthest) = _objects[i];
            text.Append("    ").Append(line);
            if (shape is "cylinder" or "cone" or "sphere") text.Append($", \"segments\": {Sides(shape, position, size, farthest)}");
            // Closes the brace that Add left open. The last entry gets no comma, since JSON
            // forbids a trailing one.
            text.Append(i + 1 < _objects.Count ? "},\n" : "}\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every machine; a comma would split
    /// one number into two array elements.
    /// </summary>
    private static string F(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"[{F(v.X)}, {F(v.Y)}, {F(v.Z)}]";
}
