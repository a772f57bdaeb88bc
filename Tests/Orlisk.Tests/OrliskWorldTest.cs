using System.Reflection;
using Engine;
using TestSupport;

namespace Orlisk.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>
/// A fresh world per test: statics reset, console lines captured, a fixed application identifier,
/// reachability from <see cref="Reachability"/>, and a loop on a fake clock.
/// </summary>
[Collection("World")]
public abstract class OrliskWorldTest : EngineWorldTest
{
    protected const string Identifier = "com.korvessa.tests";

    protected NetworkReachability Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    protected override void PrepareRun()
    {
        Application.identifier = Identifier;
        Application.ReachabilityProbe = () => Reachability;
    }

    /// <summary>A console line of a message written by the logger <paramref name="logger"/>.</summary>
    protected static string Line(string logger, string text) => $"{logger}: {text}\n[{Identifier}]";

    /// <summary>A console line of a formatted message; those end with a blank after the identifier.</summary>
    protected static string FormatLine(string logger, string text) => $"{logger}: {text}\n[{Identifier}] ";

    /// <summary>Runs the start-up hooks of the framework and of <paramref name="more"/>, wave by wave, as the engine does when it loads the game.</summary>
    protected static void RunLoadHooks(params Assembly[] more)
    {
        LoadHooks.Discover(more.Prepend(typeof(KorvessaGames.Orlisk.Managers.TimeoutManager).Assembly));
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        LoadHooks.Run(LoadWave.AfterFirstScene);
    }
}
