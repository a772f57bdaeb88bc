using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.TessikModule;
using TestSupport;

namespace GameTestSupport;

/// <summary>
/// A fresh world per test with the test pass phrase; each run captures only its own lines. <see cref="Restart"/> quits and starts again over the same folder, as the next
/// run of the game would; <see cref="Crash"/> does the same without the quit.
/// </summary>
[Collection("Flow")]
public abstract class FlowWorld : EngineWorldTest
{
    protected const string Identifier = "com.korvessa.flow.tests";
    protected const string PlayerDataEntry = Identifier + PlayerDataManager.PreferencesStoreSuffix;
    private const string PassPhrase = "FlowTests0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    protected void Restart()
    {
        Application.RunQuit();
        StartRun();
    }

    protected void Crash() => StartRun();

    /// <summary>The item kinds, the inventory and the item database, as the game starts them.</summary>
    protected static void StartInventory()
    {
        Game.GameItemKinds.Register();
        KorvessaGames.FanwickModule.Fanwick.Instance.Initialize();
        GameTestSupport.BundledRemoteSettings.Register();
        KorvessaGames.ZarnothModule.Zarnoth.Instance.Initialize();
        KorvessaGames.FanwickModule.ItemDatabase.Load();
    }

    protected static void UseGameConfig(GameConfig config) => Resources.Register("Config/GameConfig", () => config);

    /// <summary>Points the resources at a folder that holds the commit text alone (none for null), and no configuration asset.</summary>
    protected void UseAssetsWithCommitText(string? commit)
    {
        var resources = Directory.CreateDirectory(Path.Combine(DataFolder, "Assets", "Resources"));
        if (commit is not null) File.WriteAllText(Path.Combine(resources.FullName, CommitHash.ResourcePath + ".txt"), commit);
        Application.dataPath = resources.Parent!.FullName;
    }

    /// <summary>The texts written by the named logger, without the identifier line.</summary>
    protected string[] TakeLoggerTexts(string logger, LogType? type = null) =>
        TakeLoggerLines(logger)
            .Where(l => type is null || l.type == type)
            .Select(l => l.line[(logger.Length + 2)..].Split("\n[" + Identifier + "]")[0])
            .ToArray();

    protected override void PrepareRun()
    {
        TakeLines(); // Each run reads only its own lines.
        Application.identifier = Identifier;
        Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        TessikPassPhrase.Set(PassPhrase);
    }
}
