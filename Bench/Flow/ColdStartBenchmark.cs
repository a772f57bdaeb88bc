using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TessikModule;

namespace Bench.FlowBench;

/// <summary>
/// A new install's start, headless on a fake clock: load hooks, the splash with its logo, the whole
/// start-up chain with the held-back game scene, until the game scene is active. Each run starts from a
/// fresh world and an empty data folder, so every store is created and the first-session chest is given.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ColdStartBenchmark
{
    private const string PassPhrase = "BenchPhrase0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqr";

    private string _folder = null!;
    private int _run;

    [GlobalSetup]
    public void Setup() => _folder = Directory.CreateTempSubdirectory("coldstart-bench-").FullName;

    [Benchmark]
    public int ToGameSceneActivated()
    {
        Domain.Reset();
        Application.persistentDataPath = Path.Combine(_folder, (_run++).ToString(System.Globalization.CultureInfo.InvariantCulture));
        TessikPassPhrase.Set(PassPhrase);
        Debug.WriteToConsole = false;
        var loop = new EngineLoop(new FakeClock());

        LoadHooks.Discover([typeof(TimeoutManager).Assembly, typeof(Fanwick).Assembly, typeof(GameInitializeManager).Assembly, typeof(GameScenes).Assembly]);
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.SplashBuildIndex);
        LoadHooks.Run(LoadWave.AfterFirstScene);

        if (!loop.RunUntil(static () => SceneManager.GetActiveScene().name == GameScene.Name, 10f))
            throw new InvalidOperationException("The game scene did not activate.");
        return Time.frameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Domain.Reset();
        Directory.Delete(_folder, recursive: true);
    }
}
