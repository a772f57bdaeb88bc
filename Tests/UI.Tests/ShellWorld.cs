using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.TessikModule;
using KorvessaGames.ZarnothModule;
using TestSupport;

namespace UI.Tests;

[CollectionDefinition("UI", DisableParallelization = true)]
public sealed class UICollection;

/// <summary>
/// A fresh world per test on a fake clock at 60 frames a second, with the player data store and the
/// inventory started. Tests set the player's flags first, then
/// build the shell as the game scene does.
/// </summary>
[Collection("UI")]
public abstract class ShellWorld : EngineWorldTest
{
    protected const float Frame = SixtiethOfASecond;
    private const string Identifier = "com.korvessa.ui.tests";
    private const string PassPhrase = "UITests0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789ab";

    protected ShellWorld()
    {
        Loop.RunFrames(1);
        PlayerDataManager.Instance.Initialize();
        ItemDatabase.Load();
        Fanwick.Instance.Initialize();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
    }

    protected static UIManager Manager => UIManager.Instance;
    protected static PopupsManager Popups => PopupsManager.Instance;
    protected static TopPanelController TopBar => Manager.TopPanelController!;
    protected static TabsController TabBar => Manager.TabsController!;

    protected static Currency Money => ItemDatabase.Find<Currency>(FanwickItemIds.Money)!;
    protected static Currency Gold => ItemDatabase.Find<Currency>(FanwickItemIds.Gold)!;
    protected static Currency EnergyItem => ItemDatabase.Find<Currency>(FanwickItemIds.Energy)!;

    /// <summary>Builds the shell into the scene and lets its first frame run.</summary>
    protected UIManager BuildShell()
    {
        var manager = UIShell.Build();
        RunFrames(1);
        return manager;
    }

    protected bool RunUntil(Func<bool> condition, float timeoutSeconds = 10f) => Loop.RunUntil(condition, timeoutSeconds, Frame);

    protected static CurrencyPanelController Panel(Currency currency) =>
        TopBar.TryGetCurrencyPanel(currency, out var panel) ? panel : throw new InvalidOperationException("No panel for " + currency.id);

    protected static string CounterText(Currency currency) => Panel(currency).GetComponent<CurrencyPanelView>()!.valueText!.text;

    /// <summary>The "ui_action" events sent so far, as "action_type action_name", then forgets them.</summary>
    protected string[] TakeUIActions()
    {
        const string prefix = nameof(AnalyticsManager) + ": " + AnalyticsManager.UIActionEvent + " ";
        return TakeLines(l => l.line.StartsWith(prefix, StringComparison.Ordinal))
            .Select(l => ActionOf(l.line[prefix.Length..].Split('\n')[0]))
            .ToArray();
    }

    protected string[] Warnings() => LinesOf(LogType.Warning);

    private static string ActionOf(string parameters)
    {
        var values = parameters.Split(' ').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return values[AnalyticsManager.ActionTypeParameter] + " " + values[AnalyticsManager.ActionNameParameter];
    }

    protected override void PrepareRun()
    {
        Application.identifier = Identifier;
        TessikPassPhrase.Set(PassPhrase);
        GameItemKinds.Register();
    }
}
