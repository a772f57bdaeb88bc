using System.Reflection;
using System.Text;
using Engine;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.ZarnothModule;

public static class ZarnothUtility
{
    /// <summary>The largest remote or cached text a field takes.</summary>
    public const int MaxValueBytes = 1024 * 1024;

    /// <summary>The key, or the asset name, "_" and the field name for a blank key.</summary>
    public static string GetCacheId(string? key, object config, FieldInfo field) =>
        string.IsNullOrWhiteSpace(key) ? AssetName(config) + "_" + field.Name : key;

    /// <summary>The field's current value in the form it is cached and offered as a default.</summary>
    public static object? ExtractValue(object config, FieldInfo field, Parser parser)
    {
        var value = field.GetValue(FieldTarget(config, field));
        if (field.FieldType.IsEnum) return Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
        if (parser == Parser.JSON) return JsonConvert.SerializeObject(value);
        if (field.FieldType == typeof(string) && value is null) return "";
        return value;
    }

    public static string AssetName(object config) => config.GetType().Name;

    /// <summary>
    /// The marked fields of the asset's class in declaration order, base classes first, so every run applies
    /// them in the same order.
    /// </summary>
    public static IEnumerable<(FieldInfo field, RemoteSettingAttribute mark)> MarkedFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
            foreach (var field in t.GetFields(flags).OrderBy(DeclarationOrder.Of))
                if (field.GetCustomAttribute<RemoteSettingAttribute>() is { } mark)
                    yield return (field, mark);
    }

    /// <summary>Why a value may not be written into any field, or null when nothing speaks against it.</summary>
    public static string? Refusal(object? value) => value switch
    {
        string text when text.Length > MaxValueBytes / 4 && Encoding.UTF8.GetByteCount(text) > MaxValueBytes =>
            "it is longer than " + MaxValueBytes + " bytes",
        float number when !float.IsFinite(number) => "it is not a finite number",
        double number when !double.IsFinite(number) => "it is not a finite number",
        _ => null,
    };

    internal static object? FieldTarget(object config, FieldInfo field) => field.IsStatic ? null : config;
}
