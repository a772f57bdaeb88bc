using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>How much one level template may hold: more is refused at load, before anything is built for it.</summary>
internal static class TemplateLimits
{
    public const int TextCharacters = 256 * 1024;
    public const int NameLength = 64;
    public const int TextLength = 1000;
    public const int Stages = 8;
    public const int CharactersPerStage = 16;
    public const int CharactersPerLevel = 40;
    public const int PropsPerStage = 8;
    public const int TriggersPerStage = 8;
    public const int TransitionSteps = 8;
    public const float IntroSeconds = 30f;
    public const int Points = 64;
    public const int Places = 16;
    public const int Variables = 16;
}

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

    /// <summary>The objects of a list of at most <paramref name="max"/>; a longer list is refused before any is read.</summary>
    public IEnumerable<TemplateObject> Objects(string key, int max, bool optional = false)
    {
        if (optional && Optional(key) is null) return [];
        var array = List(key, max);
        var asset = _asset;
        return array.Select(item => From(asset, item, item.Path));
    }

    /// <summary>How many items the list holds; 0 when it is missing.</summary>
    public int Count(string key) => Optional(key) is JArray array ? array.Count : 0;

    /// <summary>A text of at most <paramref name="maxLength"/> characters (a name's length unless told).</summary>
    public string String(string key, string fallback = "", int maxLength = TemplateLimits.NameLength) => Optional(key) switch
    {
        null => fallback,
        { Type: JTokenType.String } token => Bounded(key, token.Value<string>()!, maxLength),
        _ => throw Wrong(key, "a text"),
    };

    public string RequiredString(string key) => Required(key).Type == JTokenType.String ? String(key) : throw Wrong(key, "a text");

    public int Int(string key, int fallback) => Optional(key) switch
    {
        null => fallback,
        JValue { Type: JTokenType.Integer, Value: long value } when value is >= int.MinValue and <= int.MaxValue => (int)value,
        { Type: JTokenType.Integer } => throw Fail(key, $"must be a whole number from {int.MinValue} to {int.MaxValue}"),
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
        { } token when FiniteNumber(token) is { } value => value,
        _ => throw Wrong(key, "a finite number"),
    };

    public Vector3 Vector(string key)
    {
        if (Required(key) is not JArray { Count: 3 } array) throw Wrong(key, "three numbers");
        return Point(array) ?? throw Wrong(key, "three finite numbers");
    }

    /// <summary>A list of at most <see cref="TemplateLimits.Points"/> points, each three finite numbers.</summary>
    public List<Vector3> Vectors(string key)
    {
        var array = List(key, TemplateLimits.Points);
        var points = new List<Vector3>(array.Count);
        foreach (var item in array)
        {
            if (item is not JArray { Count: 3 } point || Point(point) is not { } value)
                throw new LevelTemplateException($"{_asset}: field '{item.Path}' must be three finite numbers");
            points.Add(value);
        }
        return points;
    }

    /// <summary>The names of the object's fields, in order, at most <paramref name="max"/> of them.</summary>
    public IEnumerable<string> Keys(int max)
    {
        if (_object.Count > max) throw new LevelTemplateException($"{_asset}: field '{_object.Path}' holds {_object.Count} entries, more than {max}");
        return _object.Properties().Select(static p => p.Name);
    }

    /// <summary>An object of at most <see cref="TemplateLimits.Variables"/> plain values (numbers, texts, true or false) by name; empty when missing.</summary>
    public IReadOnlyDictionary<string, object?> Values(string key)
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (Optional(key) is null) return values;
        var entries = Object(key);
        foreach (var name in entries.Keys(TemplateLimits.Variables))
        {
            var value = entries._object[name]!;
            values[entries.Bounded(name, name, TemplateLimits.NameLength)] = value.Type switch
            {
                JTokenType.Integer or JTokenType.Float when FiniteNumber(value) is { } number => number,
                JTokenType.String => entries.String(name),
                JTokenType.Boolean => value.Value<bool>(),
                _ => throw Fail(key + "." + name, "must be a finite number, a text or true or false"),
            };
        }
        return values;
    }

    public bool Has(string key) => Optional(key) is not null;

    public LevelTemplateException Fail(string key, string problem) => new($"{_asset}: field '{Path(key)}' {problem}");

    private JArray List(string key, int max)
    {
        if (Required(key) is not JArray array) throw Wrong(key, "a list");
        if (array.Count > max) throw Fail(key, $"holds {array.Count} items, more than {max}");
        return array;
    }

    private string Bounded(string key, string text, int maxLength) =>
        text.Length <= maxLength ? text : throw Fail(TableCheck.Shown(key), $"is {text.Length} characters long, more than {maxLength}");

    /// <summary>The number as a float when it is one and finite as a float; a whole number of any size is read without an exception.</summary>
    private static float? FiniteNumber(JToken token)
    {
        var value = token switch
        {
            JValue { Value: System.Numerics.BigInteger big } => (double)big,
            { Type: JTokenType.Integer or JTokenType.Float } => token.Value<double>(),
            _ => double.NaN,
        };
        return float.IsFinite((float)value) ? (float)value : null;
    }

    private static Vector3? Point(JArray array) =>
        FiniteNumber(array[0]) is { } x && FiniteNumber(array[1]) is { } y && FiniteNumber(array[2]) is { } z ? new Vector3(x, y, z) : null;

    private static TemplateObject From(string asset, JToken token, string path) =>
        token is JObject value ? new TemplateObject(asset, value) : throw new LevelTemplateException($"{asset}: field '{path}' must be an object");

    private JToken? Optional(string key) => _object.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type != JTokenType.Null ? token : null;

    private JToken Required(string key) => Optional(key) ?? throw new LevelTemplateException($"{_asset}: field '{Path(key)}' is missing");

    private LevelTemplateException Wrong(string key, string kind) => Fail(key, "must be " + kind);

    private string Path(string key) => _object.Path.Length == 0 ? key : _object.Path + "." + key;
}
