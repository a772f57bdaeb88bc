using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;

namespace UI.Tests;

/// <summary>The game world with the menu shell built over it, as the game scene has it.</summary>
public abstract class RoadWorld : GameWorld
{
    /// <summary>Runs the test body in the en-US culture, in which the screens' numbers are asserted.</summary>
    protected static IDisposable EnUs() => new CultureScope(CultureInfo.GetCultureInfo("en-US"));

    protected static UIManager Shell => UIManager.Instance;
    protected static MainMenuController Home => Shell.MainMenuController!;
    protected static TaskFeaturesView Mission => Home.TaskFeaturesController!.GetComponent<TaskFeaturesView>()!;
    protected static CityNameBarView CityBar => Home.CityNameBarController!.GetComponent<CityNameBarView>()!;

    /// <summary>The shell over a player who owns and holds their own rifle.</summary>
    protected void BuildShell()
    {
        OwnRifle.Equip();
        UIShell.Build();
        RunFrames(2);
    }

    protected static void SetEnergy(int amount) => Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, amount);

    protected static int Energy => Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);

    protected static LevelModeButtonView ModeButton(string template) =>
        Array.Find(Home.GetComponentsInChildren<LevelModeButtonView>(true), b => b.gameObject.name.StartsWith(template, StringComparison.Ordinal))!;

    protected static bool Shown(GameObject? element) => element is not null && element.activeInHierarchy;

    protected static void Click(Button? button) => button!.onClick.Invoke();

    /// <summary>The logged lines so far, forgetting none.</summary>
    protected string[] Lines() => LinesOf(LogType.Log, LogType.Warning, LogType.Error);

    /// <summary>Every "ui_action" logged so far as "type name".</summary>
    protected string[] UIActions() => Lines()
        .Where(static l => l.Contains(" " + AnalyticsManager.UIActionEvent + " ", StringComparison.Ordinal))
        .Select(static l => ActionType.Match(l).Groups[1].Value + " " + ActionName.Match(l).Groups[1].Value)
        .ToArray();

    private static readonly Regex ActionType = new(AnalyticsManager.ActionTypeParameter + "=(\\S+)");
    private static readonly Regex ActionName = new(AnalyticsManager.ActionNameParameter + "=(\\S+)");
}

internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
