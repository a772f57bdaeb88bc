/*
 * Turns the text of one tutorial file into a Tutorial; the first broken rule throws a
 * TutorialDataException, so no half-filled tutorial is returned. Read checks the size, parses the
 * JSON and hands the root's fields to Reader, which carries the file name for its messages. Lists
 * of conditions, steps and completions go through Assets to Asset, which looks the kind up in
 * TutorialKinds, creates the object and fills its fields by reflection with what Value converts.
 */
using System.Collections;
using System.Globalization;
using KorvessaGames.FanwickModule;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>A tutorial file that breaks its format; the message names the file and the field.</summary>
public sealed class TutorialDataException(string message) : Exception(message);

/// <summary>
/// Reads one tutorial file: the tutorial's type, its start and completion conditions and its steps, each step
/// with its completions. Every object names its kind; every field of the kind must be there with a value of
/// its type (only fields whose type allows none may be left out), and no other field may be.
/// </summary>
internal static class TutorialReader
{
    /// <summary>
    /// Counts characters of the decoded text, not bytes: 262144 are accepted, 262145 are refused.
    /// </summary>
    public const int MaxCharacters = 256 * 1024;
    /// <summary>
    /// Applies to each list on its own, so 64 steps may each have 64 completions.
    /// </summary>
    public const int MaxItems = 64;

    private const string KindField = "kind";
    private const string StepIdField = "stepID";
    private const string CompletionsField = "completions";

    /// <summary>
    /// The JSON names are the C# field names, so renaming a field of Tutorial changes the file
    /// format.
    /// </summary>
    private static readonly string[] TutorialFields =
        [nameof(Tutorial.tutorialName), nameof(Tutorial.tutorialType), nameof(Tutorial.conditions), nameof(Tutorial.completionConditions), nameof(Tutorial.tutorialSteps)];

    public static Tutorial Read(string file, string text)
    {
        // Tested before parsing, so an oversized text costs no parse.
        if (text.Length > MaxCharacters) throw new TutorialDataException($"{file}: holds {text.Length} characters, more than {MaxCharacters}");
        JToken root;
        try
        {
            root = JToken.Parse(text);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            throw new TutorialDataException($"{file}: not valid JSON ({e.Message})");
        }
        if (root is not JObject tutorial) throw new TutorialDataException($"{file}: must hold one object");
        var reader = new Reader(file);
        reader.AllowOnly(tutorial, TutorialFields);
        // Only the name may be missing, and it then becomes empty. The three lists must be written
        // even when they have no items, as [].
        return new Tutorial
        {
            tutorialName = reader.Has(tutorial, nameof(Tutorial.tutorialName)) ? reader.Text(tutorial, nameof(Tutorial.tutorialName)) : "",
            tutorialType = reader.EnumValue<TutorialType>(reader.Required(tutorial, nameof(Tutorial.tutorialType))),
            conditions = [.. reader.Assets<Condition>(tutorial, nameof(Tutorial.conditions))],
            completionConditions = [.. reader.Assets<Condition>(tutorial, nameof(Tutorial.completionConditions))],
            tutorialSteps = reader.Assets<StepBase>(tutorial, nameof(Tutorial.tutorialSteps)),
        };
    }

    private readonly struct Reader(string file)
    {
        public List<T> Assets<T>(JObject owner, string key) where T : class
        {
            if (Required(owner, key) is not JArray array) throw Fail(owner, key, "must be a list");
            if (array.Count > MaxItems) throw Fail(owner, key, $"holds {array.Count} items, more than {MaxItems}");
            var assets = new List<T>(array.Count);
            foreach (var item in array) assets.Add(Asset<T>(item));
            return assets;
        }

        private T Asset<T>(JToken token) where T : class
        {
            if (token is not JObject asset) throw new TutorialDataException($"{file}: field '{token.Path}' must be an object");
            var kindName = Text(asset, KindField);
            // The list's element type limits the lookup: a step kind named among the conditions is
            // not found, just like an unknown name.
            var kind = TutorialKinds.Find(kindName, typeof(T))
                ?? throw Fail(asset, KindField, $"names '{TableCheck.Shown(kindName)}', which is not a {KindNoun(typeof(T))} kind");
            var allowed = new List<string>(kind.Fields.Count + 3) { KindField };
            var created = (T)Activator.CreateInstance(kind.Type)!;
            // Field initialisers are no fallback for a missing value: SwitchToLevelMode starts
            // with StoryMode, yet a file that omits its levelType is refused. Only an optional
            // field keeps what the constructor gave it.
            foreach (var authored in kind.Fields)
            {
                var name = authored.Field.Name;
                allowed.Add(name);
                if (!Has(asset, name))
                {
                    if (authored.Optional) continue;
                    throw new TutorialDataException($"{file}: field '{PathOf(asset, name)}' is missing");
                }
                authored.Field.SetValue(created, Value(asset[name]!, authored.Field.FieldType));
            }
            // TutorialKinds leaves the step base's own fields out of a kind, so they are read
            // here. Both may be omitted: the id then stays as constructed, normally 0. Completions
            // are not steps, so this nesting goes no deeper.
            if (created is StepBase step)
            {
                allowed.Add(StepIdField);
                allowed.Add(CompletionsField);
                if (Has(asset, StepIdField)) step.SetId((int)Value(asset[StepIdField]!, typeof(int)));
                if (Has(asset, CompletionsField)) step.completions = Assets<Completion>(asset, CompletionsField);
            }
            // Runs last because the allowed names are gathered while the fields are read; a
            // missing or wrong field is therefore reported before an unknown one.
            AllowOnly(asset, allowed);
            return created;
        }

        /// <summary>
        /// Returns the value boxed as exactly the field's type, because SetValue does not narrow
        /// numbers and the step id is unboxed as an int.
        /// </summary>
        private object Value(JToken token, Type type)
        {
            // List elements are plain types, as TutorialKinds admits no others, so the recursion
            // is one level deep. A null element is refused like any other wrong value.
            if (TutorialKinds.ElementOf(type) is { } element)
            {
                if (token is not JArray array) throw Wrong(token, "a list");
                if (array.Count > MaxItems) throw new TutorialDataException($"{file}: field '{token.Path}' holds {array.Count} items, more than {MaxItems}");
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
                foreach (var item in array) list.Add(Value(item, element));
                // Reflection cannot put a List into an array field, so the elements are copied
                // into a real array.
                if (!type.IsArray) return list;
                var copy = Array.CreateInstance(element, list.Count);
                list.CopyTo(copy, 0);
                return copy;
            }
            if (type == typeof(bool)) return token.Type == JTokenType.Boolean ? token.Value<bool>() : throw Wrong(token, "true or false");
            if (type == typeof(string)) return token.Type == JTokenType.String ? token.Value<string>()! : throw Wrong(token, "a text");
            if (type == typeof(int)) return (int)Whole(token, int.MinValue, int.MaxValue);
            if (type == typeof(long)) return (long)Whole(token, long.MinValue, long.MaxValue);
            if (type == typeof(ulong)) return (ulong)Whole(token, 0, ulong.MaxValue);
            if (type == typeof(float) || type == typeof(double))
            {
                if (token.Type is not (JTokenType.Integer or JTokenType.Float) || !double.IsFinite(token.Value<double>())) throw Wrong(token, "a finite number");
                // The cast to object keeps the float boxed as a float; without it the conditional
                // would widen both branches to double, which a float field does not accept.
                return type == typeof(float) ? (object)token.Value<float>() : token.Value<double>();
            }
            if (type.IsEnum) return EnumValue(token, type);
            // Only inventory item types are left here, since TutorialKinds passes on no other
            // field types.
            return InventoryItem(token, type);
        }

        private System.Numerics.BigInteger Whole(JToken token, System.Numerics.BigInteger min, System.Numerics.BigInteger max)
        {
            if (token is not JValue { Type: JTokenType.Integer } value) throw Wrong(token, "a whole number");
            // Json.NET yields a long where the number fits and a BigInteger beyond that. The ulong
            // maximum 18446744073709551615 takes the second way and still passes its range check,
            // while 3.0 is a float token and was refused above.
            var number = value.Value is System.Numerics.BigInteger big ? big : new System.Numerics.BigInteger(Convert.ToDecimal(value.Value, CultureInfo.InvariantCulture));
            if (number < min || number > max) throw new TutorialDataException($"{file}: field '{token.Path}' must be a whole number from {min} to {max}");
            return number;
        }

        public T EnumValue<T>(JToken token) where T : struct, Enum => (T)EnumValue(token, typeof(T));

        private object EnumValue(JToken token, Type type)
        {
            if (token.Type != JTokenType.String) throw Wrong(token, "the name of a " + type.Name);
            var name = token.Value<string>()!;
            // Enum.Parse alone would also take numbers and comma-separated names, so "1" has to be
            // refused here by exact, case-sensitive name.
            if (Array.IndexOf(Enum.GetNames(type), name) < 0)
                throw new TutorialDataException($"{file}: field '{token.Path}' names '{TableCheck.Shown(name)}', which is not a {type.Name}");
            return Enum.Parse(type, name);
        }

        private object InventoryItem(JToken token, Type type)
        {
            if (token.Type != JTokenType.String) throw Wrong(token, "an inventory item id");
            var id = token.Value<string>()!;
            // Gives the database's own instance, not a copy, so tutorials share it. An item with
            // the right id but another type is passed over.
            foreach (var item in ItemDatabase.items)
                if (type.IsInstanceOfType(item) && string.Equals(item.id, id, StringComparison.Ordinal)) return item;
            throw new TutorialDataException($"{file}: field '{token.Path}' names '{TableCheck.Shown(id)}', which is not a {type.Name} of the inventory");
        }

        public string Text(JObject owner, string key) =>
            Required(owner, key) is { Type: JTokenType.String } token ? token.Value<string>()! : throw Fail(owner, key, "must be a text");

        public JToken Required(JObject owner, string key) =>
            Has(owner, key) ? owner[key]! : throw new TutorialDataException($"{file}: field '{PathOf(owner, key)}' is missing");

        /// <summary>
        /// A JSON null counts as absent: a required field then fails as missing, and an optional
        /// one keeps its constructed value.
        /// </summary>
        public bool Has(JObject owner, string key) => owner.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type != JTokenType.Null;

        public void AllowOnly(JObject owner, IReadOnlyList<string> allowed)
        {
            foreach (var property in owner.Properties())
            {
                var known = false;
                for (var i = 0; i < allowed.Count && !known; i++) known = string.Equals(allowed[i], property.Name, StringComparison.Ordinal);
                if (!known) throw new TutorialDataException($"{file}: field '{TableCheck.Shown(property.Path)}' is not a field of its object");
            }
        }

        private TutorialDataException Fail(JObject owner, string key, string problem) => new($"{file}: field '{PathOf(owner, key)}' {problem}");

        private TutorialDataException Wrong(JToken token, string kind) => new($"{file}: field '{token.Path}' must be {kind}");

        /// <summary>
        /// Builds the path from the owner because a missing field has no token to ask. The root's
        /// path is empty, giving "tutorialType"; a step gives "tutorialSteps[0].kind".
        /// </summary>
        private static string PathOf(JObject owner, string key) => owner.Path.Length == 0 ? key : owner.Path + "." + key;

        private static string KindNoun(Type type) =>
            type == typeof(StepBase) ? "step" : type == typeof(Completion) ? "completion" : "condition";
    }
}
