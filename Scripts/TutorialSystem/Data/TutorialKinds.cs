using System.Reflection;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>
/// The kinds a tutorial file may name: the game's concrete steps, completions and conditions, each under its
/// type's name, with the public fields an author sets. Nothing outside these types can be created from a file.
/// </summary>
internal static class TutorialKinds
{
    private static readonly Lazy<Dictionary<string, Kind>> All = new(Discover);

    /// <summary>One kind: its type and its authored fields in declaration order.</summary>
    internal sealed record Kind(Type Type, IReadOnlyList<AuthoredField> Fields);

    /// <summary>A field an author sets; an optional one may be left out.</summary>
    internal sealed record AuthoredField(FieldInfo Field, bool Optional);

    public static Kind? Find(string name, Type baseType) =>
        All.Value.TryGetValue(name, out var kind) && baseType.IsAssignableFrom(kind.Type) ? kind : null;

    /// <summary>Whether a value of the type can be written in a file: numbers, texts, true or false, names of enum values, inventory items by id, and lists of those.</summary>
    public static bool IsAuthorable(Type type) =>
        IsPlain(type) || ElementOf(type) is { } element && IsPlain(element);

    public static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsPlain(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(long) || type == typeof(ulong) || type == typeof(float)
        || type == typeof(double) || type == typeof(string) || type.IsEnum || typeof(Item).IsAssignableFrom(type);

    private static Dictionary<string, Kind> Discover()
    {
        var kinds = new Dictionary<string, Kind>(StringComparer.Ordinal);
        var nullability = new NullabilityInfoContext();
        foreach (var type in typeof(TutorialKinds).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !type.IsPublic || type.GetConstructor(Type.EmptyTypes) is null) continue;
            if (!typeof(StepBase).IsAssignableFrom(type) && !typeof(Completion).IsAssignableFrom(type) && !typeof(Condition).IsAssignableFrom(type)) continue;
            var fields = new List<AuthoredField>();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // The step base's own fields are read by the tutorial reader itself.
                if (field.DeclaringType == typeof(StepBase) || field.IsInitOnly || !IsAuthorable(field.FieldType)) continue;
                var optional = !field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.Nullable;
                fields.Add(new AuthoredField(field, optional));
            }
            kinds[type.Name] = new Kind(type, fields);
        }
        return kinds;
    }
}
