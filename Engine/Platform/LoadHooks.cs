using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

public enum LoadWave
{
    /// <summary>Before anything else, as the game is loaded.</summary>
    First = 0,
    /// <summary>After the first wave, before the first scene loads.</summary>
    BeforeFirstScene = 1,
    /// <summary>Right after the first scene has loaded.</summary>
    AfterFirstScene = 2,
}

/// <summary>Marks a static parameterless method that the engine runs once at start-up, in its wave.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute : Attribute
{
    public LoadWave Wave { get; }
    public LoadHookAttribute(LoadWave wave) => Wave = wave;
}

/// <summary>
/// Names a type and method of this assembly that are marked <see cref="LoadHookAttribute"/>: the list is written by
/// the build (Tools/LoadHookGenerator), so start-up reads it in place of scanning every type.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LoadHookMethodAttribute : Attribute
{
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    [DynamicallyAccessedMembers(Methods)]
    public Type Type { get; }
    public string Method { get; }

    public LoadHookMethodAttribute([DynamicallyAccessedMembers(Methods)] Type type, string method)
    {
        Type = type;
        Method = method;
    }
}

/// <summary>Finds the load hooks once from the lists the build wrote into each assembly and runs them by wave.</summary>
public static class LoadHooks
{
    private const BindingFlags HookFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly string? EngineName = typeof(LoadHooks).Assembly.GetName().Name;
    private static List<(LoadWave wave, MethodInfo method)>? _hooks;

    /// <summary>
    /// Scans the given assemblies; by default the entry assembly and everything it references,
    /// loaded on the way, so a package's hooks run even before any of its types was touched.
    /// </summary>
    public static void Discover(IEnumerable<Assembly>? assemblies = null)
    {
        var engine = typeof(LoadHooks).Assembly;
        var found = new List<(LoadWave, MethodInfo)>();
        foreach (var assembly in assemblies ?? ReachableAssemblies())
        {
            if (assembly != engine && !MayHoldHooks(assembly)) continue;
            foreach (var listed in assembly.GetCustomAttributes<LoadHookMethodAttribute>())
                foreach (var member in listed.Type.GetMember(listed.Method, MemberTypes.Method, HookFlags))
                {
                    var method = (MethodInfo)member;
                    // Overloads share the name: only those marked are hooks, each in its own wave.
                    var hook = method.GetCustomAttribute<LoadHookAttribute>();
                    if (hook is null) continue;
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    {
                        Debug.LogError($"Load hook {listed.Type.FullName}.{method.Name} must be static and take no parameters.");
                        continue;
                    }
                    found.Add((hook.Wave, method));
                }
        }
        // A stable order inside a wave: by type then method name.
        found.Sort((a, b) => string.CompareOrdinal(a.Item2.DeclaringType!.FullName + "." + a.Item2.Name, b.Item2.DeclaringType!.FullName + "." + b.Item2.Name));
        _hooks = found;
    }

    public static void Run(LoadWave wave)
    {
        if (_hooks is null) Discover();
        foreach (var (hookWave, method) in _hooks!)
        {
            if (hookWave != wave) continue;
            try { method.Invoke(null, null); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
    }

    private static IEnumerable<Assembly> ReachableAssemblies()
    {
        var seen = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>();
        foreach (var loaded in AppDomain.CurrentDomain.GetAssemblies()) pending.Push(loaded);
        if (Assembly.GetEntryAssembly() is { } entry) pending.Push(entry);
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (assembly.IsDynamic || !seen.TryAdd(assembly.FullName ?? assembly.GetName().Name!, assembly)) continue;
            // Only game-side assemblies lead to more hooks; the framework and libraries are not walked.
            if (ReferencesOf(assembly) is not { } references || !NamesEngine(references)) continue;
            foreach (var reference in references)
            {
                if (seen.ContainsKey(reference.FullName)) continue;
                try { pending.Push(Assembly.Load(reference)); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
        }
        return seen.Values;
    }

    /// <summary>
    /// Whether the assembly references the engine. A natively compiled build keeps no reference lists; there every
    /// assembly that is not strong-named (the framework and the libraries are) counts as ours.
    /// </summary>
    private static bool MayHoldHooks(Assembly assembly) =>
        ReferencesOf(assembly) is { } references
            ? NamesEngine(references)
            : assembly.GetName().GetPublicKeyToken() is not { Length: > 0 };

    private static bool NamesEngine(AssemblyName[] references) => references.Any(r => r.Name == EngineName);

    /// <summary>The assemblies it references; none known in a natively compiled build, which holds every assembly from the start.</summary>
    private static AssemblyName[]? ReferencesOf(Assembly assembly)
    {
        try { return assembly.GetReferencedAssemblies(); }
        catch (PlatformNotSupportedException) { return null; }
    }
}
