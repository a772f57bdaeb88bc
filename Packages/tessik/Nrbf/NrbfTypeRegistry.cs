using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace KorvessaGames.TessikModule;

/// <summary>
/// The allow-list of types that stored graphs may hold. Each value kind comes with its array, its
/// <see cref="List{T}"/> and its map from string; the built-in kinds are Boolean, 32- and 64-bit integers,
/// single and double floats, unsigned 64-bit integers, date-times, strings and object. Packages add their
/// enumerations and plain data classes by the names the data carries, and their nested collections (maps with
/// other keys, lists of lists), before any store that holds them opens.
/// Records of any other type read as corrupt data; types are never looked up by a name from the data.
/// </summary>
public static class NrbfTypeRegistry
{
    private static readonly object Gate = new();
    private static readonly ConcurrentDictionary<Type, NrbfShape> ByType = new();
    private static readonly ConcurrentDictionary<string, NrbfRecordShape> ByQualifiedName = new(StringComparer.Ordinal);

    static NrbfTypeRegistry()
    {
        AddFamily<bool>(NrbfBuiltInShapes.Boolean);
        AddFamily<int>(NrbfBuiltInShapes.Int32);
        AddFamily<long>(NrbfBuiltInShapes.Int64);
        AddFamily<float>(NrbfBuiltInShapes.Single);
        AddFamily<double>(NrbfBuiltInShapes.Double);
        AddFamily<ulong>(NrbfBuiltInShapes.UInt64);
        AddFamily<DateTime>(NrbfBuiltInShapes.DateTime);
        AddFamily<string>(NrbfBuiltInShapes.String);
        AddFamily<object>(NrbfBuiltInShapes.Object);
        ByType[typeof(StoredEnum)] = NrbfStoredEnumShape.Instance;
    }

    /// <param name="typeName">The enumeration's full name in the data, e.g. "Game.OfferType".</param>
    /// <param name="libraryName">The library's full name in the data, e.g. "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null".</param>
    public static void RegisterEnum<TEnum>(string typeName, string libraryName) where TEnum : struct, Enum
    {
        if (Enum.GetUnderlyingType(typeof(TEnum)) != typeof(int))
        {
            throw new ArgumentException($"Only enumerations backed by a 32-bit integer can be stored, not {typeof(TEnum)}.", nameof(TEnum));
        }
        Register<TEnum>(new NrbfEnumShape<TEnum>(typeName, Canonical(libraryName)));
    }

    /// <summary>Registers a plain data class; <paramref name="describeMembers"/> lists the members it keeps.</summary>
    public static void RegisterClass<T>(string typeName, string libraryName, Func<T> create, Action<NrbfClassMap<T>> describeMembers)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        var map = new NrbfClassMap<T>();
        describeMembers(map);
        Register<T>(new NrbfRegisteredClassShape<T>(typeName, Canonical(libraryName), create, map.Members));
    }

    /// <summary>
    /// Allows maps from <typeparamref name="TKey"/> to <typeparamref name="TValue"/>, with their arrays, lists
    /// and maps from string. Keys are primitives, strings or registered enumerations; values of any allowed type.
    /// </summary>
    public static void RegisterDictionary<TKey, TValue>() where TKey : notnull
    {
        var key = ShapeOf(typeof(TKey));
        if (key is not (NrbfPrimitiveShape or NrbfStringShape) && !(typeof(TKey).IsEnum && key is NrbfClassShape))
        {
            throw new ArgumentException($"Maps cannot be keyed by {typeof(TKey)}.", nameof(TKey));
        }
        var value = RegisteredShape<TValue>();
        lock (Gate)
        {
            var map = ShapeOf(typeof(Dictionary<TKey, TValue>)) ?? new NrbfDictionaryShape<TKey, TValue>(key, value);
            if (!ByType.ContainsKey(typeof(Dictionary<TKey, TValue>[]))) AddFamily<Dictionary<TKey, TValue>>(map);
        }
    }

    /// <summary>Allows arrays, lists and maps from string of an allowed type, for example lists of lists.</summary>
    public static void RegisterCollectionsOf<TElement>()
    {
        var element = RegisteredShape<TElement>();
        lock (Gate)
        {
            if (!ByType.ContainsKey(typeof(TElement[]))) AddFamily<TElement>(element);
        }
    }

    internal static NrbfShape? ShapeOf(Type type) => ByType.GetValueOrDefault(type);

    /// <summary>The shape a value is written with where its slot is declared as object.</summary>
    internal static NrbfShape ShapeToWrite(object value) => ShapeOf(value.GetType()) switch
    {
        { } shape and not NrbfObjectShape => shape,
        _ when value is Enum && Enum.GetUnderlyingType(value.GetType()) == typeof(int) => NrbfStoredEnumShape.Instance,
        _ => throw new NotSupportedException($"Values of type {value.GetType()} cannot be stored."),
    };

    /// <summary>The shape a record is read with where its slot is declared as object; null when it is not allowed.</summary>
    internal static NrbfRecordShape? ShapeToRead(SerializationRecord record) =>
        ByQualifiedName.GetValueOrDefault(record.TypeName.AssemblyQualifiedName)
        ?? (NrbfStoredEnumShape.Instance.Accepts(record) ? NrbfStoredEnumShape.Instance : null);

    private static void Register<T>(NrbfShape shape)
    {
        ArgumentException.ThrowIfNullOrEmpty(shape.TypeName);
        lock (Gate)
        {
            if (ByType.TryGetValue(typeof(T), out var known))
            {
                if (known.QualifiedName == shape.QualifiedName) return;
                throw new InvalidOperationException($"{typeof(T)} is already registered as {known.QualifiedName}.");
            }
            if (ByQualifiedName.TryGetValue(shape.QualifiedName, out var holder))
            {
                throw new InvalidOperationException($"{shape.QualifiedName} already names {holder.ClrType}.");
            }
            AddFamily<T>(shape);
        }
    }

    private static NrbfShape RegisteredShape<T>() =>
        ShapeOf(typeof(T)) ?? throw new ArgumentException($"{typeof(T)} is not a type stores hold; register it first.", nameof(T));

    private static void AddFamily<TElement>(NrbfShape element)
    {
        var array = new NrbfArrayShape<TElement>(element);
        Add(element);
        Add(array);
        Add(new NrbfListShape<TElement>(element, array));
        Add(new NrbfDictionaryShape<string, TElement>(NrbfBuiltInShapes.String, element));
    }

    private static void Add(NrbfShape shape)
    {
        ByType[shape.ClrType] = shape;
        if (shape is NrbfRecordShape record) ByQualifiedName[shape.QualifiedName] = record;
    }

    // The decoder spells library names canonically; registered names must match it.
    private static string Canonical(string libraryName) => AssemblyNameInfo.Parse(libraryName).FullName;
}
