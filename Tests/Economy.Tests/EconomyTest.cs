using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TessikModule;
using KorvessaGames.ZarnothModule;
using TestSupport;

namespace Economy.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyWorldCollection
{
    public const string Name = "Economy world";
}

/// <summary>
/// A fresh world per test with a fixed economy clock. <see cref="Restart"/> starts the next run over the same folder, as the game would after a quit.
/// </summary>
[Collection(EconomyWorldCollection.Name)]
public abstract class EconomyTest : EngineWorldTest
{
    private const string PassPhrase = "EconomyTests0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private Func<FanwickConfig>? _config;
    private DateTime _now = new(2031, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    protected EconomyTest()
    {
        GameItemKinds.Register();
    }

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
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
        Assert.True(Fanwick.Instance.Ready);
    }

    protected string[] ErrorLines() => TakeLines().Where(static l => l.type == LogType.Error).Select(static l => l.line).ToArray();

    /// <summary>Ends this run as a quit would, and starts the next over the same persistent folder.</summary>
    protected void Restart()
    {
        PlayerPrefs.Save();
        StartRun();
    }

    protected override void PrepareRun()
    {
        TessikPassPhrase.Set(PassPhrase);
        if (_config is not null) Resources.Register("Config/" + nameof(FanwickConfig), _config);
        Now = _now;
    }
}
