namespace Platform.DebugPanel;

/// <summary>One entry of the panel: a named row in a category ("Cheat/Pass" nests Pass under Cheat), ordered by its sort priority.</summary>
public abstract class DebugOption
{
    protected DebugOption(string name, string category, int sortPriority)
    {
        Name = name;
        Category = category;
        SortPriority = sortPriority;
    }

    public string Name { get; }
    public string Category { get; }
    public int SortPriority { get; }
}

/// <summary>A button bound to a parameterless operation.</summary>
public sealed class DebugButton : DebugOption
{
    private readonly Action _operation;

    public DebugButton(string name, string category, Action operation, int sortPriority = 0)
        : base(name, category, sortPriority) => _operation = operation;

    public void Press() => _operation();
}

/// <summary>A value row read live each time it is shown; without a setter it is read-only.</summary>
public sealed class DebugProperty : DebugOption
{
    private readonly Func<object?> _getter;
    private readonly Action<object?>? _setter;

    public DebugProperty(string name, string category, Type valueType, Func<object?> getter, Action<object?>? setter, int sortPriority = 0)
        : base(name, category, sortPriority)
    {
        ValueType = valueType;
        _getter = getter;
        _setter = setter;
    }

    public Type ValueType { get; }
    public bool IsReadOnly => _setter is null;
    public object? Value => _getter();

    /// <summary>The step of a number row's increment buttons; 0 shows none.</summary>
    public float Increment { get; init; }

    /// <summary>Writes a value of <see cref="ValueType"/>; a read-only row ignores it.</summary>
    public void SetValue(object? value) => _setter?.Invoke(value);

    /// <summary>A typed row: the getter's and setter's values are boxed for the panel.</summary>
    public static DebugProperty Create<T>(string name, string category, Func<T> getter, Action<T>? setter, int sortPriority = 0) =>
        new(name, category, typeof(T), () => getter(), setter is null ? null : value => setter((T)value!), sortPriority);
}
