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
/// On the shared 15-core machine under load (15 iterations): calm 21.5 us a frame, alerted 6.1 us; neither
/// allocates anything measurable.
/// </summary>
/// <remarks>
/// Drawn in the window on a software GL the heaviest templates take tens of milliseconds a frame (SpecialOps T1 in
/// <c>Bench/window-bench.sh</c>'s last run: 14.9 ms wall, 62.7 ms processor over all threads): drawing
/// is nearly all of it, and the game's own frame is the microseconds measured here.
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
