/*
 * Compares the shipped logger configuration with the logger fields marked in code. MarkedLoggers
 * walks the assemblies reachable from the game's own and collects each marked field's logger name
 * and console level; the test then expects the loaded configuration to hold the same pairs.
 */
using System.Reflection;
using Engine;
using KorvessaGames.Utilities;

namespace Flow.Tests;

public sealed class ShippedLoggerConfigTests : FlowWorld
{
    // Every marked logger of the game's assemblies, with the console level it registers.
    private static Dictionary<string, LogLevel> MarkedLoggers()
    {
        var seen = new HashSet<string>();
        var pending = new Queue<Assembly>([typeof(Game.GameManager).Assembly]);
        var marked = new Dictionary<string, LogLevel>();
        while (pending.TryDequeue(out var assembly))
        {
            // Several assemblies may reference the same one, so this check scans each name once
            // and lets the walk end.
            if (!seen.Add(assembly.GetName().Name!)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (!reference.Name!.StartsWith("System", StringComparison.Ordinal) && !reference.Name.StartsWith("Microsoft", StringComparison.Ordinal))
                    pending.Enqueue(Assembly.Load(reference));
            foreach (var type in assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (field.GetCustomAttribute<AddToLoggerConfigAttribute>() is { } entry)
                    marked[entry.Name] = entry.LoggerSettings.ConsoleLogLevel;
        }
        return marked;
    }

    [Fact]
    public void The_shipped_configuration_sets_every_marked_logger_to_its_registered_level()
    {
        var marked = MarkedLoggers();
        var shipped = Resources.Load<LoggerConfig>(LogManager.ConfigPath)!.Loggers;

        Assert.NotEmpty(marked);
        // Both sides are sorted by name because a dictionary promises no order; a missing, extra
        // or differently levelled logger fails.
        Assert.Equal(marked.OrderBy(e => e.Key), shipped.OrderBy(e => e.Key));
        Assert.All(marked.Keys, name => Assert.False(LogManager.GetLogger(name).IsDebugEnabled, name + " writes debug lines"));
    }
}
