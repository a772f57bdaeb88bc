using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Newtonsoft.Json.Linq;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>
/// A steady frame of the heaviest shipped template, the one whose first stage has the most people (each with its
/// tree), in play in its real scene with the audio module running: calm, or alerted so every enemy keeps firing.
/// Both take about 22 us a frame. Calm, it allocates nothing; alerted, only the audio module's debug lines for
/// each shot's sound do (about 38 B a frame on average), since the shipped logger configuration leaves that
/// logger at Debug: with the global level at Info, 6000 alerted frames allocate nothing.
/// </summary>
/// <remarks>
/// The same template drawn in the window, beside the bare window: 540×960 under Xvfb with its software GL, from
/// <c>App --frames 3000 --frame-time 1000</c>, five runs each on a shared 15-core machine (so the wall times spread
/// widely; the best run is the least disturbed). Best of five, with the median after it: the home screen 9.0 ms a
/// frame, 111 fps (median 15.6 ms); the scene alone from its perch, <c>--scene scene_01_daytime</c>, 20.4 ms, 49 fps
/// (33.3 ms); the template in play, <c>--level StoryMode:T1</c>, 29.2 ms, 34 fps (33.8 ms). Drawing is nearly all of
/// it: the game's own frame is the few microseconds measured here.
/// </remarks>
public class HeaviestTemplateFrameBenchmark : SteadyFrameBenchmark
{
    private string _folder = null!;

    [Params(false, true)]
    public bool Alerted { get; set; }

    protected override int WarmUpFrames => 600;

    protected override void Populate()
    {
        _folder = Directory.CreateTempSubdirectory("heaviest-bench-").FullName;
        var loop = LevelBenchWorld.Create(_folder, EngineLoop.Current);
        var (mode, id) = Heaviest();
        var asset = LevelTemplates.Load(mode, id) ?? throw new InvalidOperationException($"{mode} template {id} does not load.");
        var player = LevelManager.Instance.playerLocomotion!;
        PlayerCharacter.Build(player);
        // The enemies' shots must never end the stage.
        player.GetComponent<CharacterHealth>()!.MaxHealth = 1e6f;
        player.SetActive(true);
        LevelUtility.LoadLevel(asset.Level!, null, null);
        for (var frames = 0; LevelManager.Instance.CurrentLevelBehaviour is null; frames++)
        {
            if (frames > 10_000) throw new InvalidOperationException("The level did not load.");
            loop.RunFrames(1);
        }
        Time.timeScale = 1f;
        LevelManager.Instance.CurrentLevelBehaviour.InitializeStage();
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        if (Alerted) GameStateManager.Instance.DeclareShot();
    }

    private static (LevelType Mode, int Id) Heaviest()
    {
        var best = (Mode: LevelType.StoryMode, Id: 1, People: (First: -1, All: -1));
        foreach (var mode in Enum.GetValues<LevelType>())
            foreach (var file in Directory.GetFiles(Path.Combine(Resources.ResourcesFolder, LevelTemplates.LevelPath, mode.ToString()), "Level.*.json").Order(StringComparer.Ordinal))
            {
                var stages = (JArray)JObject.Parse(File.ReadAllText(file))["root"]!["stages"]!;
                // In name order, ties on the first stage going to the most people over all stages: the folder's order never picks.
                var people = (First: stages[0]["characters"]!.Count(), All: stages.Sum(s => s["characters"]!.Count()));
                if (people.CompareTo(best.People) <= 0) continue;
                best = (mode, int.Parse(Path.GetFileNameWithoutExtension(file)["Level.".Length..], System.Globalization.CultureInfo.InvariantCulture), people);
            }
        return (best.Mode, best.Id);
    }
}
