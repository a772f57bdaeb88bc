using System.Diagnostics.CodeAnalysis;

namespace Engine.Tests.LoadHookKinds;

// Hooks in every kind of place a method can be, for the test that the build's list of hooks misses none. They do nothing;
// the generic ones and the one taking an argument are malformed and logged as such.

public static class PublicClass
{
    [LoadHook(LoadWave.First)] public static void Hook() { }
}

internal sealed class InternalClass
{
    [LoadHook(LoadWave.AfterFirstScene)] private static void Hook() { }

    // Not static: never a hook.
    [LoadHook(LoadWave.First)] [SuppressMessage("Performance", "CA1822")] private void Instance() { }
}

internal struct Struct
{
    [LoadHook(LoadWave.BeforeFirstScene)] internal static void Hook() { }
}

internal interface IInterface
{
    [LoadHook(LoadWave.First)] static void Hook() { }
}

internal static class Outer
{
    public static class Nested
    {
        [LoadHook(LoadWave.First)] private static void Hook() { }
    }

    internal class Host
    {
        protected internal static class ProtectedInternal
        {
            [LoadHook(LoadWave.First)] private static void Hook() { }
        }
    }
}

internal static class Generic<T>
{
    [LoadHook(LoadWave.First)] private static void Hook() { }

    internal static class Inner
    {
        [LoadHook(LoadWave.First)] private static void Hook() { }
    }
}

internal static class Overloads
{
    [LoadHook(LoadWave.First)] private static void Hook() { }
    [LoadHook(LoadWave.BeforeFirstScene)] private static void Hook(int value) { }
    private static void Hook(string value) { }
    [LoadHook(LoadWave.First)] private static void GenericMethod<T>() { }
}
