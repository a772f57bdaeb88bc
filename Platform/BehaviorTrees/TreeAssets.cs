/*
 * Turns JSON tree descriptions into task objects for a BehaviorTree. Build gets the parsed asset
 * from Source, which caches by path, then makes the variables and finally the tasks from the root
 * down. MakeTask creates each node and recurses into its children, SetInput fills the fields by
 * reflection, and Convert checks each value against the type wanted. The helpers report bad
 * content by throwing, and Build turns that into one logged error and a null result. A kind must
 * be registered before a tree that uses it is built.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Newtonsoft.Json.Linq;

namespace Platform.BehaviorTrees;

/// <summary>
/// Behaviour trees as JSON assets at "Trees/&lt;name&gt;". Only task and variable kinds registered by name can
/// be made; a task's keys must be its public input fields. A faulty asset is logged with its field and gives
/// no tree.
/// </summary>
public static class TreeAssets
{
    public const string Folder = "Trees";

    /// <summary>
    /// Names match by exact case. Registrations outlive a domain reset, which empties only the
    /// cache of parsed assets.
    /// </summary>
    private static readonly Dictionary<string, Func<Task>> TaskKinds = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SharedVariable>> VariableKinds = new(StringComparer.Ordinal);
    /// <summary>
    /// A null entry records a path that failed, so it is neither loaded nor logged again until the
    /// reset clears it.
    /// </summary>
    private static readonly Dictionary<string, JObject?> Loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs before the first registration or build from outside, so a later registration under a
    /// built-in name replaces the built-in.
    /// </summary>
    static TreeAssets()
    {
        RegisterBuiltIns();
        Domain.RegisterReset(static () => Loaded.Clear());
    }

    public static void RegisterTask<T>(string name) where T : Task, new() => TaskKinds[name] = static () => new T();

    public static void RegisterVariable<T>(string name) where T : SharedVariable, new() => VariableKinds[name] = static () => new T();

    /// <summary>A fresh copy of the named tree for <paramref name="owner"/>, its variables added to it; null when faulty.</summary>
    public static Task? Build(string treeName, BehaviorTree owner)
    {
        var path = Folder + "/" + treeName;
        if (Source(path) is not { } asset) return null;
        try
        {
            // Variables come before the tasks because SetInput looks them up on the owner by name.
            if (asset["variables"] is JObject variables)
                foreach (var property in variables.Properties()) owner.SetVariable(property.Name, MakeVariable(path, property));
            if (asset["root"] is not JObject root) throw new FormatException("field 'root' is missing");
            // Without this key the owner keeps the setting it already has.
            owner.restartWhenComplete = asset.Value<bool?>("restartWhenComplete") ?? owner.restartWhenComplete;
            return MakeTask(path, root, owner);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            // The first fault ends the build, and the tasks made up to then are dropped.
            Debug.LogError("TreeAssets: " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Reads a tree from text in place of an asset file (tests, tools).</summary>
    public static void Register(string treeName, string json) => Loaded[Folder + "/" + treeName] = Parse(Folder + "/" + treeName, json);

    private static JObject? Source(string path)
    {
        // Text given to Register is found here first and so takes the place of an asset at the
        // same path.
        if (Loaded.TryGetValue(path, out var known)) return known;
        var parsed = Resources.Load<TextAsset>(path) is { } text ? Parse(path, text.text) : null;
        if (parsed is null) Debug.LogError("TreeAssets: no tree asset at " + path);
        Loaded[path] = parsed;
        return parsed;
    }

    private static JObject? Parse(string path, string json)
    {
        try
        {
            // Text whose top level is not an object, such as an array, also throws the reader
            // exception caught below.
            return JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            Debug.LogError("TreeAssets: " + path + " is not valid JSON (" + e.Message + ")");
            return null;
        }
    }

    private static SharedVariable MakeVariable(string path, JProperty property)
    {
        if (property.Value is not JObject spec || spec.Value<string>("type") is not { } kind || !VariableKinds.TryGetValue(kind, out var make))
            throw new FormatException($"variable '{property.Name}' names no known type");
        var variable = make();
        // Without "value" the variable keeps what its constructor gave, such as "" for String;
        // {"type":"Float","value":2} gives a SharedFloat of 2.
        if (spec["value"] is { } value) variable.SetValue(Convert(value, variable.ValueType, property.Path));
        return variable;
    }

    private static Task MakeTask(string path, JObject node, BehaviorTree owner)
    {
        var kind = node.Value<string>("task") ?? throw new FormatException($"field '{node.Path}.task' is missing");
        if (!TaskKinds.TryGetValue(kind, out var make)) throw new FormatException($"field '{node.Path}.task' names '{kind}', which is no task");
        var task = make();
        // Must come before the loop, or the defaults would overwrite the asset's values. Owner is
        // not set by this method, so an OnReset that reads gameObject or transform would fail
        // here.
        task.OnReset();
        foreach (var property in node.Properties())
        {
            switch (property.Name)
            {
                case "task":
                    continue;
                // On a task that is no ParentTask, or with a value that is no array, "children"
                // falls through to SetInput and is treated as an ordinary input name.
                case "children" when task is ParentTask parent && property.Value is JArray children:
                    // Children are built depth first in array order, each with its whole subtree
                    // before it is added.
                    foreach (var child in children)
                        parent.Children.Add(child is JObject childNode ? MakeTask(path, childNode, owner) : throw new FormatException($"field '{child.Path}' must be a task"));
                    continue;
                default:
                    SetInput(task, property, owner);
                    continue;
            }
        }
        return task;
    }

    private static void SetInput(Task task, JProperty property, BehaviorTree owner)
    {
        // Finds inherited public fields too, by exact case, but no properties, so an asset cannot
        // set Owner or Status.
        var field = task.GetType().GetField(property.Name, BindingFlags.Instance | BindingFlags.Public)
                    ?? throw new FormatException($"field '{property.Path}' is no input of {task.GetType().Name}");
        if (typeof(SharedVariable).IsAssignableFrom(field.FieldType))
        {
            // {"var":"target"} puts the tree's own instance in the field, which is what makes it
            // shared. An object without "var" goes on to Convert, which refuses it.
            if (property.Value is JObject { } reference && reference.Value<string>("var") is { } name)
            {
                var shared = owner.GetVariable(name) ?? throw new FormatException($"field '{property.Path}' names variable '{name}', which the tree lacks");
                // Kinds are not converted into each other: an Int variable cannot fill a
                // SharedFloat field, though a literal whole number can.
                if (!field.FieldType.IsInstanceOfType(shared)) throw new FormatException($"field '{property.Path}': variable '{name}' has another type");
                field.SetValue(task, shared);
                return;
            }
            // A new instance replaces whatever OnReset put in the field, so the value belongs to
            // this task alone.
            var own = (SharedVariable)Activator.CreateInstance(field.FieldType)!;
            own.SetValue(Convert(property.Value, own.ValueType, property.Path));
            field.SetValue(task, own);
            return;
        }
        field.SetValue(task, Convert(property.Value, field.FieldType, property.Path));
    }

    /// <summary>
    /// The result must have exactly the wanted type, because SharedVariable.SetValue silently turns
    /// a mismatch into the default.
    /// </summary>
    private static object? Convert(JToken value, Type type, string where)
    {
        if (type == typeof(float)) return value.Type is JTokenType.Float or JTokenType.Integer ? value.Value<float>() : throw Wrong(where, "a number");
        // The token kind decides, not the amount: 2 passes, 2.0 is refused.
        if (type == typeof(int)) return value.Type == JTokenType.Integer ? value.Value<int>() : throw Wrong(where, "a whole number");
        if (type == typeof(bool)) return value.Type == JTokenType.Boolean ? value.Value<bool>() : throw Wrong(where, "true or false");
        if (type == typeof(string)) return value.Type == JTokenType.String ? value.Value<string>() : throw Wrong(where, "a text");
        if (type == typeof(Vector3))
            return value is JArray { Count: 3 } a ? new Vector3(a[0].Value<float>(), a[1].Value<float>(), a[2].Value<float>()) : throw Wrong(where, "three numbers");
        // Names match by case. TryParse also reads digits, so IsDefined is needed: for TaskStatus
        // "Running" passes, while "9" parses but is no member.
        if (type.IsEnum)
            return value.Type == JTokenType.String && Enum.TryParse(type, value.Value<string>(), false, out var member) && Enum.IsDefined(type, member!)
                ? member : throw Wrong(where, "one of " + string.Join(", ", Enum.GetNames(type)));
        // Scene references (objects, transforms) are filled in by the scene, never by the asset.
        if (value.Type == JTokenType.Null) return null;
        // A type without a branch above ends here with any value but null, so a new kind of input
        // needs its own branch before the null check.
        throw Wrong(where, "left empty; scene references come from the scene");
    }

    private static FormatException Wrong(string where, string kind) => new($"field '{where}' must be {kind}");

    private static void RegisterBuiltIns()
    {
        // Task names follow the class names, so renaming a class changes what assets must write;
        // the variable names below are fixed texts.
        RegisterTask<Sequence>(nameof(Sequence));
        RegisterTask<Selector>(nameof(Selector));
        RegisterTask<Parallel>(nameof(Parallel));
        RegisterTask<Repeater>(nameof(Repeater));
        RegisterTask<Wait>(nameof(Wait));
        RegisterTask<Idle>(nameof(Idle));
        RegisterVariable<SharedFloat>("Float");
        RegisterVariable<SharedInt>("Int");
        RegisterVariable<SharedBool>("Bool");
        RegisterVariable<SharedString>("String");
        RegisterVariable<SharedVector3>("Vector3");
        RegisterVariable<SharedGameObject>("GameObject");
        RegisterVariable<SharedTransform>("Transform");
        RegisterVariable<SharedGameObjectList>("GameObjectList");
    }
}
