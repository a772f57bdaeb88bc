using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.SelvaneModule;
using Newtonsoft.Json;

namespace TutorialSystem.Tests;

/// <summary>
/// A new player's first session over the authored tutorials: the player presses what each overlay points at,
/// plays and wins the missions the menu offers, and goes on until every tutorial has reached its end.
/// </summary>
public sealed class NewPlayerRunTests : TutorialGameWorld
{
    private const int MaxActions = 400;

    private readonly DebugOptions _debug = new();
    private readonly HashSet<TutorialType> _done = [];

    private static TutorialManager Tutorials => TutorialManager.Instance;
    private static MainMenuController Home => Shell.MainMenuController!;

    [Fact]
    public void A_new_player_meets_every_authored_tutorial_in_turn_and_each_reaches_its_end()
    {
        UseRunCatalogue();
        // The game's own star prompt, as the rating module gets it when the game loads.
        Resources.Register("Config/" + nameof(SelvaneConfig), () => new SelvaneConfig { UseBiasedRequestAndroid = true, promptPrefab = RatingPromptTemplate.Build() });
        // The first session's gold chest, and a key the player buys for it.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Goldchest, 1);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Key, 1);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, 99);
        var authored = TutorialLibrary.Tutorials;
        foreach (var tutorial in authored) tutorial.OnCompleted += t => _done.Add(t.Type);
        BuildShell();
        // As the menu landing does after every loading screen.
        LevelLoader.OnLoadingSceneClosed += Land;
        Land(LoadingType.LoadMenu);

        var actions = new List<string>();
        for (var i = 0; i < MaxActions && _done.Count < authored.Count; i++)
            actions.Add(Act() + " (" + Tutorials.CurrentTutorial?.Type + " step " + Tutorials.CurrentTutorial?.LastStep + ")");

        Assert.True(_done.Count == authored.Count,
            "not done: " + string.Join(", ", authored.Where(t => !_done.Contains(t.Type)).Select(t => t.Type))
            + "; last actions: " + string.Join(" | ", actions.TakeLast(12)));
        Assert.True(PlayerData.IsSecondCityUnlocked && PlayerData.IsSpecialOpsDiscovered && PlayerData.IsMilitaryOpsDiscovered && PlayerData.IsPassDiscovered);
        Assert.True(PlayerData.IsSilentBulletUnlocked && PlayerData.IsExplosiveBulletUnlocked && PlayerData.IsX2DamageBulletUnlocked);
        Assert.Empty(LinesOf(LogType.Exception));
        Assert.Contains(actions, a => a.StartsWith("read \"Welcome to the unit, sniper.", StringComparison.Ordinal));
        // The weapon lesson: the lent rifle handed back, a Remington bought with the money earned so far and equipped.
        var lesson = actions.FindIndex(a => a.StartsWith("pressed Armory Tab", StringComparison.Ordinal));
        Assert.Equal(["pressed Buy Buttons", "pressed Equip"], actions.Skip(lesson + 1).Take(2).Select(a => a[..a.IndexOf(" (", StringComparison.Ordinal)]));
        Assert.Equal((FanwickItemIds.Remington_700, 0), (PlayerData.EquippedWeapon, Owned(TutorialManager.TutorialWeaponId)));
        // The rating prompt comes once, after the win streak's lesson, seven missions in.
        var rated = Assert.Single(actions, a => a.StartsWith("asked to rate", StringComparison.Ordinal));
        Assert.Contains("FourthTutorialStage4", rated);
    }

    private static void Land(LoadingType type) => Tutorials.ConditionsChecker.DisplayTutorialIfNeeded(type);

    /// <summary>One thing the player does, named for the failure message.</summary>
    private string Act()
    {
        RunFor(0.5f);
        if (Shell.PassScreenController is { } pass && pass.gameObject.activeInHierarchy && Tutorials.CurrentTutorial?.Type != TutorialType.PassTutorial)
        {
            pass.Close();
            return "closed the pass";
        }
        if (OpenDialogue() is { } dialogue) return ReadOn(dialogue);
        if (EngineObject.FindObjectOfType<StarredRatingPrompt>() is { } prompt && prompt.gameObject.activeInHierarchy)
        {
            prompt.askLaterButton!.onClick.Invoke();
            return "asked to rate, answered later";
        }
        if (ShownHole() is { } hole) return PressHighlighted(hole);
        if (CurrentStep() is HighlightUpgradeTutorial && Home.UpgradeFeaturesController is { } upgrades)
        {
            // Without the stats' descriptors this world never finds the rifle short, so the panel stays faded: its button is tapped.
            upgrades.GetComponentInChildren<UpgradeButtonController>(true)!.OnClick();
            return "upgraded the rifle";
        }
        if (Game.IsUserInGame) return PlayLevel();
        return StartNextMission();
    }

    private static DialogueView? OpenDialogue() =>
        Tutorials.ActivePanels.Count == 0 ? null
        : Array.Find(Shell.GetTutorialPanel()!.GetComponentsInChildren<DialogueView>(), d => d.gameObject.activeInHierarchy);

    /// <summary>A tap on the text: the rest of the page, the next page, or the close button once it shows.</summary>
    private string ReadOn(DialogueView dialogue)
    {
        var closing = dialogue.closeBCanvasGroup is { interactable: true };
        (closing ? dialogue.closeButton : dialogue.containerButton)!.onClick.Invoke();
        RunFor(1.5f);
        return closing ? "closed the dialogue" : "read \"" + dialogue.GetDialogue().Trim() + "\"";
    }

    private static HighlightHole? ShownHole() =>
        Tutorials.ActivePanels.Count == 0 ? null
        : Array.Find(Shell.GetTutorialPanel()!.GetComponentsInChildren<HighlightHole>(), h => h.HasTarget && h.gameObject.activeInHierarchy);

    private string PressHighlighted(HighlightHole hole)
    {
        var target = hole.Target!;
        var button = target.GetComponent<Button>() ?? Array.Find(target.GetComponentsInChildren<Button>(), b => b.gameObject.activeInHierarchy && b.interactable);
        var rect = ((RectTransform)(button?.transform ?? target)).GetCanvasRect();
        var at = rect.center * Shell.Canvas!.scaleFactor;
        if (CoveringPopup(at, target) is { } popup)
        {
            popup.Close();
            return "closed " + popup.gameObject.name;
        }
        Input.FeedPointer(at, true);
        RunFrames(1);
        Input.FeedPointer(at, false);
        RunFrames(2);
        RunFor(1.5f);
        return "pressed " + target.gameObject.name;
    }

    /// <summary>A popup over the highlighted control, which the player closes first.</summary>
    private static Controller? CoveringPopup(Vector2 screenPoint, RectTransform target)
    {
        var items = new List<UIDrawItem>();
        UIRenderList.Build(items, includeInvisible: true);
        var hit = UIRenderList.HitTest(screenPoint, items);
        if (hit is null || hit is MaskingImage) return null;
        for (Transform? t = hit.transform; t is not null; t = t.parent)
            if (t == target) return null;
        return hit.GetComponentInParent<Controller>();
    }

    private string PlayLevel()
    {
        if (CurrentStep() is SpecialBulletStep2 bullets)
        {
            BoosterManager.Instance.ActiveBulletType = bullets.bulletType;
            return "chose " + bullets.bulletType;
        }
        var level = PlayerData.LevelMode + " " + PlayerData.Level;
        _debug.Win();
        RunFor(1f);
        // Done with the win popup: home.
        PopupsManager.Instance.WinController?.Close();
        Manager.LoadMenu();
        RunUntilLoaded();
        return "won " + level;
    }

    private string StartNextMission()
    {
        if (PlayerData.UnlockedCity == 0 && PlayerData.IsMilitaryOpsDiscovered && PlayerData.IsPassDiscovered && PlayerData.LevelMode == LevelType.StoryMode)
        {
            // The rest of the first city's story, as a tester's progress: straight on to its last Spec Ops mission.
            PlayerData.CityUnlockedLevelsDictionary = new() { [0] = new() { [LevelType.StoryMode] = 21, [LevelType.SpecialOps] = 4, [LevelType.MilitaryOps] = 2 } };
            PlayerData.CityLevelDictionary = new() { [0] = new() { [LevelType.StoryMode] = 21, [LevelType.SpecialOps] = 4, [LevelType.MilitaryOps] = 2 } };
            Home.SetLevelMode(LevelType.SpecialOps);
        }
        if (Shell.TabsController!.GetMainMenuController() is { } home && !home.gameObject.activeInHierarchy) Shell.TabsController.SelectTab((int)TabTypes.Home);
        var mission = Home.TaskFeaturesController!.GetComponent<TaskFeaturesView>()!.playButton!;
        mission.onClick.Invoke();
        RunUntilLoaded();
        RunFor(0.5f);
        return "started " + PlayerData.LevelMode + " " + PlayerData.Level;
    }

    private static StepBase? CurrentStep() =>
        Tutorials.CurrentTutorial is { } t && t.LastStep < t.tutorialSteps.Count ? t.tutorialSteps[t.LastStep] : null;

    /// <summary>The game's own level order, with its missions' rifle requirements.</summary>
    private static void UseRunCatalogue()
    {
        var file = Path.Combine(Resources.ResourcesFolder, LevelConfig.ResourcePath + ".json");
        var shipped = JsonConvert.DeserializeObject<LevelConfig>(File.ReadAllText(file), Resources.JsonSettings)!;
        // In place: the level manager already holds this world's catalogue.
        LevelManager.LevelConfig.cityOrders = shipped.cityOrders;
        LevelManager.LevelConfig.cityLevelOrders = shipped.cityLevelOrders;
    }
}
