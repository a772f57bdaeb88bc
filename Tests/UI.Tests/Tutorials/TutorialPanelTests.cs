/*
 * Checks how tutorial overlays steer presses: a mask covers the screen and leaves a hole over the
 * highlighted control. Tests that need a tutorial put their own into TutorialLibrary before
 * BuildShell, then call Land to trigger it as a menu load would. Presses go in through the pointer
 * input or are resolved by a hit test on the render list, so stacking order and raycast rules both
 * count. The remaining tests drive the mask and the tutorial panel directly, without a running
 * tutorial.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests.Tutorials;

public sealed class TutorialPanelTests : ShellWorld
{
    private static TutorialManager Tutorials => TutorialManager.Instance;

    private static Button PlayButton => Manager.MainMenuController!.TaskFeaturesController!.GetComponent<TaskFeaturesView>()!.playButton!;

    private static RectTransform Rect(Component component) => (RectTransform)component.transform;

    /// <summary>The screen pixel (origin bottom left) of a canvas point.</summary>
    private static Vector2 ScreenPoint(Vector2 canvasPoint) => canvasPoint * Manager.Canvas!.scaleFactor;

    /// <summary>
    /// Gives the graphic that would take a press at the point, or null when none does. Invisible
    /// items are included because a graphic can catch presses without drawing anything.
    /// </summary>
    private static Graphic? HitAt(Vector2 canvasPoint)
    {
        var items = new List<UIDrawItem>();
        UIRenderList.Build(items, includeInvisible: true);
        return UIRenderList.HitTest(ScreenPoint(canvasPoint), items);
    }

    /// <summary>
    /// Down and up each get their own frame, since input is read once a frame and a press and
    /// release fed together could not be told apart.
    /// </summary>
    private void Press(Vector2 canvasPoint)
    {
        Input.FeedPointer(ScreenPoint(canvasPoint), true);
        RunFrames(1);
        Input.FeedPointer(ScreenPoint(canvasPoint), false);
        RunFrames(1);
    }

    /// <summary>
    /// Runs the same condition check as a menu load, then leaves half a second for the overlay to
    /// come up.
    /// </summary>
    private void Land()
    {
        Tutorials.ConditionsChecker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
        RunFor(0.5f);
    }

    private static T Overlay<T>() where T : Controller => Quenmark.Instance.FindFirst<T>()!;

    [Fact]
    public void Under_a_play_highlight_that_lets_the_press_through_only_the_play_button_takes_a_press()
    {
        TutorialLibrary.Use([new Tutorial { tutorialType = TutorialType.FirstTutorialStage1, tutorialSteps = [new HighlightPlayButtonTutorialType2()] }]);
        BuildShell();

        Land();

        var overlay = Overlay<TutorialHighlightPlayButtonController>();
        Assert.True(overlay.gameObject.activeInHierarchy);
        Assert.Equal([nameof(TutorialHighlightPlayButtonController) + "(Clone)"], Tutorials.ActivePanels);
        var play = Rect(PlayButton).GetCanvasRect();
        Assert.Same(PlayButton.targetGraphic, HitAt(play.center));
        var homeTab = Rect(TabBar.GetComponentsInChildren<TabButton>()[(int)TabTypes.Home]).GetCanvasRect();
        Assert.IsType<MaskingImage>(HitAt(homeTab.center));
        // A point 40 canvas units left of the button at the same height lies outside the hole, so
        // the mask must take it.
        Assert.IsType<MaskingImage>(HitAt(new Vector2(play.xMin - 40f, play.center.Y)));
        var settings = TopBar.GetComponent<TopPanelView>()!.settingsCanvasGroup!;
        Assert.Equal((0.1f, false), (settings.alpha, settings.interactable));
    }

    [Fact]
    public void A_press_in_the_hole_that_the_overlay_catches_completes_the_step_and_the_panel_goes_a_second_after()
    {
        TutorialLibrary.Use([new Tutorial
        {
            tutorialType = TutorialType.PassTutorial,
            tutorialSteps = [new HighlightPlayButtonTutorialType1()],
        }]);
        BuildShell();
        var tabChanges = 0;
        TabBar.OnTabChanged += _ => tabChanges++;
        var clicks = 0;
        PlayButton.onClick.AddListener(() => clicks++);
        Land();
        var play = Rect(PlayButton).GetCanvasRect();

        // A press outside the hole is swallowed: the tab does not change, and the step is still
        // waiting.
        Press(Rect(TabBar.GetComponentsInChildren<TabButton>()[(int)TabTypes.Home]).GetCanvasRect().center);
        Assert.Equal(0, tabChanges);
        Assert.NotNull(Tutorials.CurrentTutorial);

        Press(play.center);

        // The button under the hole hears nothing although the step completes, so it was the
        // overlay that consumed the press.
        Assert.Equal(0, clicks);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.Empty(Tutorials.ActivePanels);
        var settings = TopBar.GetComponent<TopPanelView>()!.settingsCanvasGroup!;
        Assert.Equal((1f, true), (settings.alpha, settings.interactable));
        // The button is reachable again at once, even though the panel object lives on for about a
        // second.
        Assert.Same(PlayButton.targetGraphic, HitAt(play.center));

        // Freezing game time shows that the removal delay runs on real time: the panel is still
        // there after 0.5 s and gone by 1.1 s.
        Time.timeScale = 0f;
        RunFor(0.5f);
        Assert.NotNull(Quenmark.Instance.FindFirst<TutorialPanelController>());
        RunFor(0.6f);
        Assert.Null(Quenmark.Instance.FindFirst<TutorialPanelController>());
    }

    /// <summary>
    /// The hole spans 100 to 200 on both axes, with the lower edges inside and the upper ones
    /// outside. So (100, 100) passes through, while x = 200 or y = 200 is taken by the mask, as is
    /// x = 99.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, false)]
    [InlineData(100f, 100f, false)]
    [InlineData(200f, 150f, true)]
    [InlineData(150f, 200f, true)]
    [InlineData(99f, 150f, true)]
    public void The_hole_takes_its_left_and_bottom_edges_and_lets_them_through(float x, float y, bool taken)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var hole = (RectTransform)new GameObject("Hole", typeof(RectTransform)).transform;
        hole.SetParent(canvas.transform, false);
        // With anchors and pivot at zero, anchoredPosition is the hole's bottom left corner, so
        // its edges fall on the round numbers used in the cases.
        hole.anchorMin = hole.anchorMax = hole.pivot = Vector2.Zero;
        hole.anchoredPosition = new Vector2(100f, 100f);
        hole.sizeDelta = new Vector2(100f, 100f);
        var mask = new GameObject("Mask", typeof(RectTransform)).AddComponent<MaskingImage>();
        mask.transform.SetParent(canvas.transform, false);

        // Without a target area there is no hole, and the mask takes every tested point.
        Assert.True(mask.Raycast(new Vector2(x, y)));
        mask.targetArea = hole;
        Assert.Equal(taken, mask.Raycast(new Vector2(x, y)));
        // Forcing the raycast on closes the hole again, whatever the target area says.
        mask.SetRaycast(true);
        Assert.True(mask.Raycast(new Vector2(x, y)));
    }

    /// <summary>
    /// A look given by the opener wins over the count: 0 overlays with a look of 0.5 still gives
    /// 0.5 and an unusable button. Without a look the count decides: none gives full alpha and a
    /// usable button, one gives 0.1 and an unusable one.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1f, true)]
    [InlineData(1, null, 0.1f, false)]
    [InlineData(1, 0.5f, 0.5f, false)]
    [InlineData(0, 0.5f, 0.5f, false)]
    public void The_top_bar_follows_the_count_of_overlays_and_the_opener_look(int count, float? lookAlpha, float alpha, bool usable)
    {
        BuildShell();
        var panel = Manager.GetTutorialPanel()!;

        panel.OnActiveTutorialPanelsChanged(count, lookAlpha is { } a ? new OverlayConfig(false, a, a, a, a) : null);

        var settings = TopBar.GetComponent<TopPanelView>()!.settingsCanvasGroup!;
        Assert.Equal((alpha, usable), (settings.alpha, settings.interactable));
    }
}
