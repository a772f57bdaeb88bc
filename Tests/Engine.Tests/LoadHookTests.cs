/*
 * Checks that methods marked as load hooks run wave by wave, and that the list of hooks written at
 * build time is complete. The first test discovers the hooks of this test assembly, runs the three
 * waves in order, and reads and clears the static Ran list after each one. The second test
 * compares the assembly's attributes with a reflection scan.
 */
using System.Reflection;
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class LoadHookTests : WorldTest
{
    private static readonly List<string> Ran = new();

    [LoadHook(LoadWave.AfterFirstScene)] private static void AfterScene() => Ran.Add("after");
    [LoadHook(LoadWave.BeforeFirstScene)] private static void BeforeScene() => Ran.Add("before");
    [LoadHook(LoadWave.First)] private static void First() => Ran.Add("first");
    [LoadHook(LoadWave.First)] private static void Throws() => throw new InvalidOperationException("hook failed");
    [LoadHook(LoadWave.First)] private static void TakesAnArgument(int value) => Ran.Add($"argument {value}");

    [Fact]
    public void Hooks_run_by_wave_and_a_failing_or_malformed_hook_is_logged_not_fatal()
    {
        Ran.Clear();
        LoadHooks.Discover(new[] { typeof(LoadHookTests).Assembly });
        Assert.Contains(Errors, line => line.Contains("TakesAnArgument"));

        var byWave = new List<string[]>();
        foreach (var wave in new[] { LoadWave.First, LoadWave.BeforeFirstScene, LoadWave.AfterFirstScene })
        {
            LoadHooks.Run(wave);
            byWave.Add(Ran.ToArray());
            Ran.Clear();
        }

        // Throws shares the first wave with First, so a lone "first" here shows that its exception
        // stopped neither the other hook nor the later waves.
        Assert.Equal(new[] { new[] { "first" }, new[] { "before" }, new[] { "after" } }, byWave);
        Assert.Contains(Errors, line => line.Contains("hook failed"));
    }

    [Fact]
    public void The_list_the_build_writes_names_every_hook_a_scan_of_every_type_finds()
    {
        var assembly = typeof(LoadHookTests).Assembly;
        // DeclaredOnly keeps an inherited method from being named again under a derived type.
        // Distinct folds overloads into one name, while the listed side is not folded, so the list
        // must hold each name once.
        var scanned = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(LoadHookAttribute)))
            .Select(method => $"{method.DeclaringType!.FullName}.{method.Name}")
            .Distinct().Order(StringComparer.Ordinal);
        var listed = assembly.GetCustomAttributes<LoadHookMethodAttribute>()
            .Select(listed => $"{listed.Type.FullName}.{listed.Method}")
            .Order(StringComparer.Ordinal);

        Assert.Equal(scanned, listed);
    }
}
