/*
 * Typed value holders through which behaviour tree tasks take their inputs. The non-generic base
 * lets a caller such as TreeAssets read, write and type-check a value as an object, the generic
 * layer stores it, and the sealed kinds give concrete classes that can be created without
 * arguments. Sharing works by reference: tasks that hold the same instance see each other's
 * writes.
 */
using System.Numerics;
using Engine;

namespace Platform.BehaviorTrees;

/// <summary>
/// An input of a task: a value of its own or, when named, the tree's variable of that name, shared by every
/// task that names it.
/// </summary>
public abstract class SharedVariable
{
    public string Name { get; set; } = "";
    public bool IsShared => Name.Length > 0;

    public abstract object? GetValue();
    public abstract void SetValue(object? value);
    public abstract Type ValueType { get; }
}

public abstract class SharedVariable<T> : SharedVariable
{
    public T Value { get; set; } = default!;

    public override object? GetValue() => Value;

    /// <summary>
    /// A null or a value of another type is not refused but replaces the current value with the
    /// default: SharedFloat given a boxed int 3 becomes 0, since the cast does not convert numbers.
    /// </summary>
    public override void SetValue(object? value) => Value = value is T typed ? typed : default!;

    public override Type ValueType => typeof(T);

    public override string ToString() => Value?.ToString() ?? "null";
}

public sealed class SharedFloat : SharedVariable<float>
{
    public static implicit operator SharedFloat(float value) => new() { Value = value };
}

public sealed class SharedInt : SharedVariable<int>
{
    public static implicit operator SharedInt(int value) => new() { Value = value };
}

public sealed class SharedBool : SharedVariable<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}

public sealed class SharedString : SharedVariable<string>
{
    public SharedString() => Value = "";
    public static implicit operator SharedString(string value) => new() { Value = value };
}

public sealed class SharedVector3 : SharedVariable<Vector3>
{
    public static implicit operator SharedVector3(Vector3 value) => new() { Value = value };
}

public sealed class SharedGameObject : SharedVariable<GameObject?>
{
    public static implicit operator SharedGameObject(GameObject? value) => new() { Value = value };
}

public sealed class SharedTransform : SharedVariable<Transform?>
{
    public static implicit operator SharedTransform(Transform? value) => new() { Value = value };
}

public sealed class SharedGameObjectList : SharedVariable<List<GameObject>>
{
    /// <summary>
    /// Each instance starts with its own empty list, whereas the conversion below keeps the
    /// caller's list itself, so later changes to that list show here.
    /// </summary>
    public SharedGameObjectList() => Value = new List<GameObject>();
    public static implicit operator SharedGameObjectList(List<GameObject> value) => new() { Value = value };
}
