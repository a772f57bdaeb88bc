using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using KorvessaGames.IsmeretModule;
using KorvessaGames.TessikModule;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>
/// Loading the sample Story level from the menu to its frozen first frame, headless on a fake clock, with its
/// real level scene. Each run starts from a fresh world.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelLoadBenchmark
{
    private string _folder = null!;
    private int _run;

    [GlobalSetup]
    public void Setup() => _folder = Directory.CreateTempSubdirectory("levelload-bench-").FullName;

    [Benchmark]
    public int MenuToFrozenFirstFrame()
    {
        var loop = LevelBenchWorld.Create(Path.Combine(_folder, (_run++).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        LevelManager.Instance.LoadLevel();
        var frames = 0;
        while (LevelLoader.IsLoading || Time.timeScale != 0f)
        {
            if (++frames > 10_000) throw new InvalidOperationException("The level did not load.");
            loop.RunFrames(1);
        }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Domain.Reset();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>A steady frame of the sample level, frozen at its start as the player first sees it: it allocates nothing.</summary>
public class SampleLevelFrameBenchmark : SteadyFrameBenchmark
{
    private string _folder = null!;

    protected override void Populate()
    {
        _folder = Directory.CreateTempSubdirectory("levelframe-bench-").FullName;
        var loop = LevelBenchWorld.Create(_folder, EngineLoop.Current);
        LevelManager.Instance.LoadLevel();
        while (LevelLoader.IsLoading || Time.timeScale != 0f) loop.RunFrames(1);
    }
}

internal static class LevelBenchWorld
{
    private const string PassPhrase = "BenchPhrase0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqr";

    /// <summary>
    /// Player data, the audio module (so shots and cries play on pooled sources as in the game), the build list
    /// (level scenes come from their assets), and the level manager with its player.
    /// </summary>
    public static EngineLoop Create(string dataFolder, EngineLoop? existing = null)
    {
        if (existing is null) Domain.Reset();
        Application.persistentDataPath = dataFolder;
        TessikPassPhrase.Set(PassPhrase);
        Debug.WriteToConsole = false;
        var loop = existing ?? new EngineLoop(new FakeClock());
        PlayerDataManager.Instance.Initialize();
        Ismeret.Instance.Initialize();
        GameScenes.Register();
        var player = new GameObject("Player") { tag = "Player" };
        player.SetActive(false);
        new GameObject("Level Manager").AddComponent<LevelManager>().SetPlayerReferences(player);
        return loop;
    }

    /// <summary>
    /// The sample level loaded and in play at normal speed, its intro played to the end and its first stage started,
    /// with a player whose health the enemies' shots never end.
    /// </summary>
    public static void PlaySampleLevel(EngineLoop loop)
    {
        var player = LevelManager.Instance.playerLocomotion!;
        PlayerCharacter.Build(player);
        player.GetComponent<CharacterHealth>()!.MaxHealth = 1e6f;
        LevelManager.Instance.LoadLevel();
        while (LevelLoader.IsLoading || Time.timeScale != 0f) loop.RunFrames(1);
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        Chronos.SetTimeScale(1f, true, true);
        // The first stage waits for the level's intro.
        for (var frames = 0; LevelManager.Instance.CurrentLevelBehaviour?.ActiveStage is null; frames++)
        {
            if (frames > 10_000) throw new InvalidOperationException("The sample level's first stage did not start.");
            loop.RunFrames(1);
        }
    }
}
