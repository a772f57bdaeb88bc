/*
 * Builds a deep copy of a game object hierarchy in two passes. CopyHierarchy first creates every
 * object and clones its components, recording each source and its copy in a map. Remap then
 * rewrites the fields of the copies through that map, using field lists cached per type. Only
 * after that is the root parented, placed and activated, so lifecycle calls triggered by that
 * activation find finished references.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object hierarchy. Fields are copied member by member; references to objects and
/// components inside the copied hierarchy point to their copies; lists, arrays and dictionaries are
/// copied, not shared; events and delegates start empty. Copies of the root are named "&lt;name&gt;(Clone)".
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    internal static T Instantiate<T>(T original, Transform? parent, (System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)? placement = null)
        where T : EngineObject
    {
        if (!original) throw new ArgumentException("Cannot copy a destroyed object.", nameof(original));
        // A component may be passed too; its whole object is copied, and the matching component is
        // looked up in the map at the end.
        var sourceObject = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original));

        // Keyed by reference, so two objects count as the same only when they are one instance.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(sourceObject, map);
        copy.name = sourceObject.name + "(Clone)";
        // This has to wait until the whole hierarchy is in the map, because a component may refer
        // to an object that is copied after it.
        foreach (var (source, target) in map)
            if (target is Component component && component is not Transform)
                Remap(component, map);
            else if (target is Transform t && source is Transform)
                Remap(t, map);

        // Place it: local placement under the parent is kept; without a parent it lands in the active scene.
        copy.transform.SetParentForCopy(parent);
        // Placed before it wakes, so its first enable already sees where it stands.
        if (placement is var (position, rotation)) copy.transform.SetPositionAndRotation(position, rotation);
        World.RefreshActivation(copy);

        return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
    }

    private static GameObject CopyHierarchy(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        // The copy starts outside every scene; it joins one when the root is placed.
        var target = GameObject.CreateDetached(source.name, source.transform is RectTransform);
        target.tag = source.tag;
        target.layer = source.layer;
        if (!source.activeSelf) target.SetActive(false);
        map[source] = target;

        // The new object already has its own transform, so placement is copied onto it instead of
        // cloning the source's transform.
        source.transform.CopyPlacementTo(target.transform);
        map[source.transform] = target.transform;

        foreach (var component in source.Components)
        {
            if (component is Transform || component.Destroyed || component is RoutineWatcher) continue;
            // The memberwise clone still carries the source's owner, lifecycle flags, update slots
            // and routine list. ResetForClone clears those of a behaviour, and AttachComponent
            // replaces the owner; without the reset the clone would look already awake and
            // registered.
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            if (clone is Behaviour b) b.ResetForClone();
            clone.OnCloned();
            target.AttachComponent(clone);
            map[component] = clone;
        }

        foreach (var child in source.transform.Children)
        {
            var childCopy = CopyHierarchy(child.gameObject, map);
            // The child's local placement was just copied, so keeping its world placement here
            // would change it.
            childCopy.transform.SetParent(target.transform, worldPositionStays: false);
        }
        return target;
    }

    private static void Remap(object target, Dictionary<EngineObject, EngineObject> map)
    {
        // The values read are the copy's own, which after the memberwise clone still point at the
        // source's objects and collections.
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            field.SetValue(target, RemapValue(value, field.FieldType, map));
        }
    }

    // A natively compiled build keeps of the framework's collections only what code names; these members are reached by reflection.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicProperties, typeof(Dictionary<,>))]
    private static object? RemapValue(object value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject obj:
                // References that lead outside the copied hierarchy, such as to a shared target,
                // stay as they are.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case Delegate:
                // A kept delegate would still call into the source's subscribers.
                return null;
            case Array array:
            {
                // The clone is shallow: direct elements that are engine objects are remapped,
                // while an array nested inside an array stays shared.
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e) copy.SetValue(map.TryGetValue(e, out var m) ? m : e, i);
                return copy;
            }
            // Matches List itself, not classes derived from it; those fall through to the default
            // case and are shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    copy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                return copy;
            }
            case IDictionary dictionary when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                // The comparer is carried over, since a dictionary with another one could treat
                // different keys as equal or fail to find them.
                var comparer = value.GetType().GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
                var copy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry entry in dictionary)
                    copy[Mapped(entry.Key, map)!] = Mapped(entry.Value, map);
                return copy;
            }
            // Strings, numbers, structs and other class instances pass through unchanged, so such
            // a class instance is shared by source and copy.
            default:
                return value;
        }
    }

    private static object? Mapped(object? item, Dictionary<EngineObject, EngineObject> map) =>
        item is EngineObject e && map.TryGetValue(e, out var m) ? m : item;

    // Fields of the component's own types; the engine's core bookkeeping is set up fresh instead.
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up one type at a time because reflection does not report a base class's private
        // fields when asked for those of a derived type.
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component)
             && current != typeof(Transform) && current != typeof(EngineObject); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsInitOnly || !field.FieldType.IsValueType)
                    fields.Add(field);
        }
        return fields.ToArray();
    });
}
