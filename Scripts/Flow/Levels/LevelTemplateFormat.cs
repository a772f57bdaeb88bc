using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>A level template that breaks its format; the message names the asset and the field.</summary>
public sealed class LevelTemplateException(string message) : Exception(message);

/// <summary>
/// Reads the fields of a level template against an allow-list: every object names the keys it may hold,
/// and each value must have its field's kind. Nothing in a template names a type to create.
/// </summary>
internal readonly struct TemplateObject
{
    private readonly string _asset;
    private readonly JObject _object;

    private TemplateObject(string asset, JObject value)
    {
        _asset = asset;
        _object = value;
    }

    public static TemplateObject Root(string asset, string text)
    {
        JToken token;
        try
        {
            token = JToken.Parse(text);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            throw new LevelTemplateException($"{asset}: not valid JSON ({e.Message})");
        }
        return From(asset, token, "(root)");
    }

    /// <summary>Fails on any key outside <paramref name="allowed"/>.</summary>
    public TemplateObject Allow(params string[] allowed)
    {
        foreach (var property in _object.Properties())
            if (Array.IndexOf(allowed, property.Name) < 0)
                throw new LevelTemplateException($"{_asset}: field '{property.Path}' is not part of a level template");
        return this;
    }

    public TemplateObject Object(string key) => From(_asset, Required(key), Path(key));

    public IEnumerable<TemplateObject> Objects(string key, bool optional = false)
    {
        if (optional && Optional(key) is null) yield break;
        if (Required(key) is not JArray array) throw Wrong(key, "a list");
        foreach (var item in array) yield return From(_asset, item, item.Path);
    }

    public string String(string key, string fallback = "") => Optional(key) switch
    {
        null => fallback,
        { Type: JTokenType.String } token => token.Value<string>()!,
        _ => throw Wrong(key, "a text"),
    };

    public string RequiredString(string key) => Required(key).Type == JTokenType.String ? String(key) : throw Wrong(key, "a text");

    public int Int(string key, int fallback) => Optional(key) switch
    {
        null => fallback,
        { Type: JTokenType.Integer } token => token.Value<int>(),
        _ => throw Wrong(key, "a whole number"),
    };

    public bool Bool(string key) => Optional(key) switch
    {
        null => false,
        { Type: JTokenType.Boolean } token => token.Value<bool>(),
        _ => throw Wrong(key, "true or false"),
    };

    public float Float(string key, float fallback) => Optional(key) switch
    {
        null => fallback,
        { Type: JTokenType.Integer or JTokenType.Float } token when float.IsFinite(token.Value<float>()) => token.Value<float>(),
        _ => throw Wrong(key, "a finite number"),
    };

    public Vector3 Vector(string key)
    {
        if (Required(key) is not JArray { Count: 3 } array) throw Wrong(key, "three numbers");
        var values = new float[3];
        for (var i = 0; i < 3; i++)
        {
            if (array[i].Type is not (JTokenType.Integer or JTokenType.Float) || !float.IsFinite(array[i].Value<float>())) throw Wrong(key, "three finite numbers");
            values[i] = array[i].Value<float>();
        }
        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>A list of points, each three finite numbers.</summary>
    public List<Vector3> Vectors(string key)
    {
        if (Required(key) is not JArray array) throw Wrong(key, "a list of points");
        var points = new List<Vector3>(array.Count);
        foreach (var item in array)
        {
            if (item is not JArray { Count: 3 } point || !point.All(static v => v.Type is JTokenType.Integer or JTokenType.Float && float.IsFinite(v.Value<float>())))
                throw new LevelTemplateException($"{_asset}: field '{item.Path}' must be three finite numbers");
            points.Add(new Vector3(point[0].Value<float>(), point[1].Value<float>(), point[2].Value<float>()));
        }
        return points;
    }

    /// <summary>The names of the object's fields, in order.</summary>
    public IEnumerable<string> Keys() => _object.Properties().Select(static p => p.Name);

    /// <summary>An object of plain values (numbers, texts, true or false) by name; empty when missing.</summary>
    public IReadOnlyDictionary<string, object?> Values(string key)
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (Optional(key) is null) return values;
        foreach (var property in Object(key)._object.Properties())
            values[property.Name] = property.Value.Type switch
            {
                JTokenType.Integer or JTokenType.Float => property.Value.Value<float>(),
                JTokenType.String => property.Value.Value<string>(),
                JTokenType.Boolean => property.Value.Value<bool>(),
                _ => throw Fail(key + "." + property.Name, "must be a number, a text or true or false"),
            };
        return values;
    }

    public bool Has(string key) => Optional(key) is not null;

    public LevelTemplateException Fail(string key, string problem) => new($"{_asset}: field '{Path(key)}' {problem}");

    private static TemplateObject From(string asset, JToken token, string path) =>
        token is JObject value ? new TemplateObject(asset, value) : throw new LevelTemplateException($"{asset}: field '{path}' must be an object");

    private JToken? Optional(string key) => _object.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type != JTokenType.Null ? token : null;

    private JToken Required(string key) => Optional(key) ?? throw new LevelTemplateException($"{_asset}: field '{Path(key)}' is missing");

    private LevelTemplateException Wrong(string key, string kind) => Fail(key, "must be " + kind);

    private string Path(string key) => _object.Path.Length == 0 ? key : _object.Path + "." + key;
}
