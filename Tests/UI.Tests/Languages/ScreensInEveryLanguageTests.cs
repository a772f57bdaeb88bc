/*
 * Checks the layout of the home, briefing, level and chest screens, their hints and the tutorial
 * dialogues, with one run of each test per language. A test sets the language through Speak and
 * the player's progress through PlayerData before it builds the shell, then mounts or opens what
 * it measures and runs frames before looking at it. AssertNoFaults is the shared gate: it fails on
 * what LayoutCheck finds under the given roots and on logged warnings of a missing translation. On
 * top of that, single tests compare rectangles, contrast and texts for rules that belong to one
 * screen.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.TamberloModule;
using Platform.Localization;
using Platform.MaxSdk;

namespace UI.Tests;

/// <summary>
/// The first screens a player meets, in every shipped language on a 540x960 window: home with its first hint and its
/// offer banners (with the ad banner and without), the tutorials' dialogues, the briefing, the level's controls with
/// their hints and the chest preview.
/// </summary>
public sealed class ScreensInEveryLanguageTests : RoadWorld
{
    /// <summary>
    /// The cases come from the same language list the other data sources here use, so a language
    /// added to it reaches all these tests without a change to them.
    /// </summary>
    public static TheoryData<string> Codes() => new(LayoutCheck.Languages());

    private static void Speak(string code) => LayoutCheck.Speak(code);

    // The screens' margin from the window's edge at 540 wide.
    private const float MarginPixels = UIStyle.Shell.TopBarMargin / 2f;

    /// <summary>
    /// Gathers two kinds of fault into one list, so a failure prints them together under the name
    /// given in where. The translation warnings are not filtered by root: one logged by another
    /// screen fails this call too, so the first failing call is the one nearest the cause.
    /// </summary>
    private void AssertNoFaults(string where, params Component[] roots)
    {
        var faults = LayoutCheck.Faults(roots);
        faults.AddRange(LinesOf(LogType.Warning).Where(static l => l.Contains("Missing translation", StringComparison.Ordinal)));
        Assert.True(faults.Count == 0, where + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Home_and_its_play_hint_fit(string code)
    {
        Speak(code);
        BuildShell();
        AssertNoFaults("home", Home, Shell.TopPanelController!, Shell.TabsController!);

        // The hint is mounted only after home has passed by itself, so a fault reported under
        // "play hint" comes from the hint or its opening. Home is then used once more, as the
        // screen whose texts the hint must not cover.
        var hint = Shell.PopupSafeContainer!.Mount<TutorialHighlightPlayButtonController>()!;
        hint.Open();
        RunFrames(2);
        AssertNoFaults("play hint", hint);
        AssertHintClearOf(hint, Home);
    }

    /// <summary>
    /// Crosses the languages with both banner states, so ten languages would give twenty cases,
    /// each language first with the banner and then without.
    /// </summary>
    public static TheoryData<string, bool> CodesWithAndWithoutBanner()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var code in LayoutCheck.Languages())
            foreach (var banner in new[] { true, false }) cases.Add(code, banner);
        return cases;
    }

    // What the offer slots hold together, in each segment: the first cities' offers and the later cities' ones.
    private static readonly string[][] OfferSets =
    [
        [OfferContents.WelcomeBanner, OfferContents.CityNBanner, OfferContents.RookieBanner, OfferContents.NoAdsBanner, OfferContents.GoldPocketBanner],
        [OfferContents.WelcomeBanner, OfferContents.OneShotBanner, OfferContents.VaultBanner, OfferContents.NoAdsBanner, OfferContents.GoldPocketBanner],
    ];

    [Theory]
    [MemberData(nameof(CodesWithAndWithoutBanner))]
    public void The_offer_banners_on_home_are_readable_and_clear_of_the_city_and_the_home_screen(string code, bool banner)
    {
        Speak(code);
        PlayerData.IsPassDiscovered = true;
        // The ads start before the shell is built, so that home is laid out in a world where a
        // banner can appear. Without this call no ads run, which is the other half of the cases.
        if (banner) TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        BuildShell();
        // One assertion serves both cases. With ads the banner has to show within two seconds;
        // without them the wait has to run out and give false, which proves that no banner takes
        // up room.
        Assert.Equal(banner, Loop.RunUntil(static () => Tamberlo.Banner.IsShowing, 2f));
        var placements = Home.OfferPlacementsController!;
        // The order here is the order of the entries in OfferSets: index 0 goes to the primary
        // slot, index 3 to the no-ads slot and index 4 to the gold pocket. Adding a slot means
        // adding an entry to both sets, or the placing loop runs past their end.
        OfferPlacementController[] slots =
        [
            placements.primaryPlacement!, placements.secondaryPlacement!, placements.tertiaryPlacement!, placements.noAdsPlacement!,
            placements.goldRWPocketPlacement!,
        ];
        // Three segments times two offer sets give six layouts in one test case, all on the same
        // shell. That is why the placements are closed and reopened for each layout.
        foreach (var segment in new[] { SegmentationType.Free1, SegmentationType.Purchaser1, SegmentationType.Purchaser2 })
            foreach (var offers in OfferSets)
            {
                // Back home in that segment, with the area's banners placed anew.
                PlayerData.Segmentation = segment;
                placements.Close();
                placements.Open();
                for (var i = 0; i < slots.Length; i++) slots[i].Place(offers[i]);
                RunFrames(2);

                var where = $"offer banners of {segment} ({string.Join(", ", offers)})";
                AssertNoFaults(where, Home, Shell.TopPanelController!, Shell.TabsController!);
                // A separate question from the faults above: whether the placements lie over home,
                // the top panel or the tabs. It is asked only once the layout itself has passed.
                var covering = LayoutCheck.Covering(placements, Home, Shell.TopPanelController!, Shell.TabsController!);
                Assert.True(covering.Count == 0, where + ":\n" + string.Join("\n", covering));
            }
    }

    /// <summary>
    /// Each key picks an arm of the switch in the test that uses these cases. A new key needs an
    /// arm of its own there, because the default arm mounts the pass hint.
    /// </summary>
    public static TheoryData<string, string> EdgeHints()
    {
        var cases = new TheoryData<string, string>();
        foreach (var code in LayoutCheck.Languages())
            foreach (var hint in new[] { "armory", "chests", "pass" }) cases.Add(code, hint);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EdgeHints))]
    public void A_hint_at_a_control_near_the_screen_s_edge_stays_whole_on_screen(string code, string which)
    {
        Speak(code);
        // All three features are marked as discovered whichever hint is tested, so the shell has
        // the same controls in each case and the hint has one to point at.
        PlayerData.IsArmoryDiscovered = true;
        PlayerData.IsGachaDiscovered = true;
        PlayerData.IsPassDiscovered = true;
        BuildShell();
        var popups = Shell.PopupSafeContainer!;
        TutorialHighlightController hint = which switch
        {
            "armory" => popups.Mount<TutorialHighlightArmoryController>()!,
            "chests" => popups.Mount<TutorialHighlightGachaController>()!,
            _ => popups.Mount<TutorialHighlightPassController>()!,
        };
        hint.Open();
        RunFrames(2);

        var hole = hint.GetComponentInChildren<HighlightHole>()!;
        // Without a target the card's place would say nothing about a control near the edge, so
        // this comes before the measuring.
        Assert.True(hole.HasTarget);
        AssertNoFaults(which + " hint", hint);
        var card = LayoutCheck.ScreenRect(hole.hint!);
        // Half a pixel of rounding is allowed on both sides. On a 540 wide window with a margin of
        // 10, for example, a card reaching from 9.5 to 530.5 would still pass. Only left and right
        // are checked here.
        Assert.True(card.xMin >= MarginPixels - 0.5f && card.xMax <= Screen.width - MarginPixels + 0.5f, $"the hint at {card} keeps off the screen's edge");
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_briefing_and_the_first_hints_fit(string code)
    {
        Speak(code);
        // Over the banner the level is shorter, and hints placed from its middle come down onto the scope's pills.
        TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        BuildShell();
        Assert.True(Loop.RunUntil(static () => Tamberlo.Banner.IsShowing, 2f));
        Click(Mission.playButton);
        RunUntilLoaded();
        var briefing = Shell.LevelStartController!;
        AssertNoFaults("briefing", briefing);
        var cards = briefing.GetComponentsInChildren<BoosterItem>();
        // Only the icons are switched on, without a click, so this tests the look of a full
        // selection and not the selecting. They are switched off again before play is pressed.
        foreach (var card in cards) card.selectedIcon!.SetActive(true);
        AssertNoFaults("briefing with every bullet chosen", briefing);
        foreach (var card in cards) card.selectedIcon!.SetActive(false);

        Click(briefing.GetComponent<LevelStartView>()!.playButton);
        RunFrames(10);
        var hints = EngineObject.FindObjectOfType<TutorialView>()!;
        GameObject[] steps = [hints.zoomToSearch!, hints.pressToAim!, hints.dragToAim!, hints.releaseToShoot!];
        // Past the first hint the player looks through the scope, with its safety and ammo pills.
        var scope = Assert.Single(EngineObject.FindObjectsOfType<Canvas>(), c => c.gameObject.name == "Monitors").transform.GetChild(0).gameObject;
        foreach (var step in steps)
        {
            // Exactly one step is active at a time, as the four share the screen and would
            // otherwise be reported as overlapping each other.
            foreach (var other in steps) other.SetActive(other == step);
            scope.SetActive(step != hints.zoomToSearch);
            RunFrames(1);
            AssertNoFaults("controls with " + step.name, hints.transform.root, scope.transform);
            // The step's whole rectangle is held against the area each scope text really draws, so
            // a hint may lie over an empty part of a pill but not over its letters.
            var card = LayoutCheck.ScreenRect(step.transform);
            Assert.Empty(LayoutCheck.VisibleTexts(scope.transform)
                .Where(text => LayoutCheck.Overlap(card, LayoutCheck.DrawnExtent(text)))
                .Select(text => step.name + " covers " + LayoutCheck.Name(text)));
        }
        // The safety light reads on its red and on its green.
        var monitor = scope.GetComponentInChildren<ScopeUIMonitor>()!;
        // The loop above ends on releaseToShoot, which leaves the scope active for the checks from
        // here on. With zoomToSearch as the last step it would be hidden. Half a second passes
        // after each change before the contrast is read.
        foreach (var unlocked in new[] { false, true })
        {
            monitor.OnSafetyStatusChanged(unlocked);
            RunFor(0.5f);
            Assert.Empty(LayoutCheck.PoorContrast(scope.transform));
        }
        // The scope's pills speak the language of the safety button below them.
        var language = (DefaultLocalizeService)Elsmarra.MainService!;
        // A text counts as left in English only if the service knows it as a key and its
        // translation differs from it. Numbers that are no key, and words that are the same in
        // both languages, therefore pass.
        Assert.Empty(LayoutCheck.VisibleTexts(scope.transform)
            .Where(text => language.Knows(text.text) && Texts.Get(text.text) != text.text)
            .Select(text => LayoutCheck.Name(text) + " is left in English"));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_tutorial_dialogue_fits_its_card(string code)
    {
        Speak(code);
        BuildShell();
        var dialogues = TutorialLibrary.Tutorials.SelectMany(static t => t.tutorialSteps).OfType<Dialogue>().ToList();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(dialogues);
        foreach (var step in dialogues)
        {
            // Each dialogue gets a fresh controller, filled through its model before Open and
            // unmounted at the end, so that no page or text carries over to the next one.
            var dialogue = Shell.PopupSafeContainer!.Mount<DialogueController>()!;
            dialogue.Model.Set(DialogueModel.Title, step.title);
            dialogue.Model.Set(DialogueModel.Dialogues, step.dialogues);
            dialogue.Model.Set(DialogueModel.Character, step.character!.Data);
            dialogue.Open();
            RunFor(1f);
            var view = dialogue.GetComponent<DialogueView>()!;
            // Opening shows page 0, so the next button is pressed only from page 1 on. For three
            // pages that makes two presses of next and three taps on the container, with each page
            // checked after its tap.
            for (var page = 0; page < step.dialogues.Count; page++)
            {
                // A tap shows the page whole, the next button turns it.
                if (page > 0)
                {
                    view.nextPageButton!.onClick.Invoke();
                    RunFor(1f);
                }
                view.containerButton!.onClick.Invoke();
                RunFor(0.5f);
                AssertNoFaults($"\"{step.title}\" page {page + 1}", dialogue);
            }
            dialogue.Unmount();
            RunFrames(1);
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_chests_tab_the_chest_previews_and_an_opening_fit(string code)
    {
        Speak(code);
        PlayerData.IsGachaDiscovered = true;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Key, 1);
        // The chests go into the inventory before it is initialized and before the shell is built,
        // so the tab opens with one of each kind.
        foreach (var id in GachaInventoryManager.ChestIDs) GachaInventoryManager.AddChest(ItemDatabase.Find<ChestItem>(id)!, 0, 1, true);
        GachaInventoryManager.Initialize();
        BuildShell();
        Shell.TabsController!.SelectTab((int)TabTypes.Gacha);
        RunFrames(2);
        var tab = Shell.TabsController.GetGachaScreenController()!;
        AssertNoFaults("chests tab", tab);
        // Each kind's preview, back to the tab between them; the gold one stays open.
        foreach (var id in GachaInventoryManager.ChestIDs)
        {
            // First throws when no button carries the id, so a chest kind missing from the tab
            // fails the test here.
            tab.chestButtons.First(b => b.chestItem!.id == id).GetComponent<GachaChestButtonView>()!.openButton!.onClick.Invoke();
            RunFrames(2);
            AssertNoFaults(id + " preview", tab.ChestPreviewScreen!);
            // Leaving the loop before the back button keeps this preview open, and the rest of the
            // test reads and opens it. A kind listed after the gold chest in ChestIDs would not be
            // previewed, so the gold one has to stay last.
            if (id == FanwickItemIds.Goldchest) break;
            tab.ChestPreviewScreen!.GetComponent<GachaChestPreviewScreenView>()!.backButton!.onClick.Invoke();
            RunFrames(2);
        }
        // A reward's texts keep clear of its coloured frame, on the card's inner panel.
        var cards = tab.ChestPreviewScreen!.GetComponentsInChildren<GachaRewardCardView>();
        Assert.NotEmpty(cards);
        // TouchesPanel gives null for a text that keeps clear, so only real faults remain in the
        // list. Empty texts are left out beforehand, as they draw nothing.
        Assert.Empty(from card in cards
                     from text in new[] { card.rewardNameText!, card.probabilityText! }
                     where text.text.Length > 0
                     select LayoutCheck.TouchesPanel(text, card.backgroundImage!) into fault
                     where fault is not null
                     select fault);
        var preview = tab.ChestPreviewScreen!.GetComponent<GachaChestPreviewScreenView>()!;
        Assert.Equal(Texts.Get("OPEN") + " <sprite name=key>x1", preview.openButtonT!.text);

        // The reward revealed reads in the language too; the open chest's pools are fixed to one reward that has a translation.
        var gold = ItemDatabase.Find<ChestItem>(FanwickItemIds.Goldchest)!;
        const string reward = "3 x Double Damage Bullet";
        // This changes the database's own chest item, after the preview was checked with its real
        // pools and before the open button is pressed. One pool with one reward makes the result
        // certain, so the title can be compared with a known name.
        gold.pools = [GachaPool.Create([GachaReward.Create("bullets", reward, 100f,
            [Reward.Create(ItemDatabase.Find<Item>(FanwickItemIds.Double_Damage_Bullet)!, 3)])])];
        preview.openButton!.onClick.Invoke();
        RunFor(3f);
        var opening = Shell.ChestOpenScreenController!;
        AssertNoFaults("chest opening", opening);
        Assert.Equal(Texts.Name(reward), opening.GetComponent<ChestOpenScreenView>()!.rewardTitleText!.text);
    }

    /// <summary>A hint and its pointer sit clear of the texts of the screen it points into.</summary>
    private static void AssertHintClearOf(Component hint, Component screen)
    {
        // The marks are found by the names of their game objects. Should those be renamed, the
        // assertion below fails, where the overlap check alone would pass with nothing to compare.
        var marks = hint.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.name is "Hint" or "Pointer").ToList();
        Assert.NotEmpty(marks);
        var clashes = from mark in marks
                      from text in LayoutCheck.VisibleTexts(screen)
                      where LayoutCheck.Overlap(LayoutCheck.ScreenRect(mark), LayoutCheck.DrawnExtent(text))
                      select $"{mark.gameObject.name} is over {LayoutCheck.Name(text)}";
        Assert.Empty(clashes);
    }
}
