/*
 * Uses reflection to tell which of Update, LateUpdate and FixedUpdate a behaviour type implements,
 * and caches the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame calls a behaviour type overrides, found once per type, so idle types cost nothing per frame.</summary>
internal static class LifecycleOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool late, bool fixedStep)> Cache = new();

    public static (bool update, bool late, bool fixedStep) Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type type, string method)
    {
        // Looks at each class below Behaviour in turn, so an override inherited from an
        // intermediate class counts, while Behaviour's own empty methods do not.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.DeclaringType != typeof(Behaviour)) return true;
        }
        return false;
    }
}
