using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TessikModule;
using KorvessaGames.ZarnothModule;

namespace Economy.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyWorldCollection
{
    public const string Name = "Economy world";
}

/// <summary>
/// A fresh world per test over its own persistent folder, with a fixed economy clock and the console
/// captured. <see cref="Restart"/> starts the next run over the same folder, as the game would after a quit.
/// </summary>
[Collection(EconomyWorldCollection.Name)]
public abstract class EconomyTest : IDisposable
{
    private const string PassPhrase = "EconomyTests0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("economy-tests-");
    private readonly List<(LogType Type, string Line)> _logged = [];
    private Func<FanwickConfig>? _config;
    private DateTime _now = new(2031, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    protected EconomyTest()
    {
        GameItemKinds.Register();
        StartWorld();
    }

    protected EngineLoop Loop { get; private set; } = null!;

    /// <summary>What the economy's clock reads, in this run and the next.</summary>
    protected DateTime Now
    {
        get => _now;
        set
        {
            _now = value;
            DateTimeUtility.UtcNowOverride = value;
        }
    }

    /// <summary>Serves <paramref name="config"/> as the inventory's configuration, in this run and the next; the shipped asset otherwise.</summary>
    protected void UseConfig(Func<FanwickConfig> config)
    {
        _config = config;
        Resources.Register("Config/" + nameof(FanwickConfig), config);
    }

    /// <summary>Starts the inventory and lets remote configuration answer, as the start-up chain does.</summary>
    protected static void StartInventory()
    {
        Fanwick.Instance.Initialize();
        Zarnoth.Instance.Initialize();
        Assert.True(Fanwick.Instance.Ready);
    }

    protected (LogType Type, string Line)[] TakeLines()
    {
        lock (_logged)
        {
            var lines = _logged.ToArray();
            _logged.Clear();
            return lines;
        }
    }

    protected string[] ErrorLines() => TakeLines().Where(static l => l.Type == LogType.Error).Select(static l => l.Line).ToArray();

    /// <summary>Ends this run as a quit would, and starts the next over the same persistent folder.</summary>
    protected void Restart()
    {
        PlayerPrefs.Save();
        StartWorld();
    }

    private void StartWorld()
    {
        Domain.Reset();
        Application.persistentDataPath = _folder.FullName;
        TessikPassPhrase.Set(PassPhrase);
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) =>
        {
            lock (_logged) _logged.Add((type, line));
        };
        if (_config is not null) Resources.Register("Config/" + nameof(FanwickConfig), _config);
        Now = _now;
        Loop = new EngineLoop(new FakeClock());
    }

    public void Dispose()
    {
        Domain.Reset();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
