using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Newtonsoft.Json.Linq;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>
/// A steady frame of the heaviest shipped template, the one whose first stage has the most people (each with its
/// tree), in play in its real scene: calm, or alerted so every enemy keeps firing. It allocates nothing.
/// </summary>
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
        if (Alerted) GameStateManager.Instance.IsShot = true;
    }

    private static (LevelType Mode, int Id) Heaviest()
    {
        var best = (Mode: LevelType.StoryMode, Id: 1, People: -1);
        foreach (var mode in Enum.GetValues<LevelType>())
            foreach (var file in Directory.GetFiles(Path.Combine(Resources.ResourcesFolder, LevelTemplates.LevelPath, mode.ToString()), "Level.*.json"))
            {
                var people = ((JArray)JObject.Parse(File.ReadAllText(file))["root"]!["stages"]!)[0]["characters"]!.Count();
                if (people <= best.People) continue;
                best = (mode, int.Parse(Path.GetFileNameWithoutExtension(file)["Level.".Length..], System.Globalization.CultureInfo.InvariantCulture), people);
            }
        return (best.Mode, best.Id);
    }
}
