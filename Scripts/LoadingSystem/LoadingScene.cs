/*
 * Builds the loading interface in code: a canvas with a backdrop and a splash node, the latter
 * holding the title, bar, tip panel and level panel. Build creates the nodes first, then hands
 * them to a LoadingScreen component, which animates them. BuildInGameLoadingScreen adds the level
 * panel with its view and controller, and takes the bar so that the view can swap it out.
 * LevelLoader searches for the LoadingScreen once the scene has loaded and gives up the load
 * without one.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game;

/// <summary>The "Loading" scene: the loading screen over everything, with its bar, tip panel and level panel.</summary>
public static class LoadingScene
{
    /// <summary>Above the menu shell and the level's own interface.</summary>
    public const int SortingOrder = UI.UIShell.SortingOrder + 90;

    private static readonly Vector2 BarSize = new(760f, 36f);

    public static void Build(Scene scene)
    {
        var root = Canvas("Loading Canvas");
        root.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        // On the root, the group fades the backdrop along with the rest; scaling touches the
        // splash alone, so its sibling backdrop keeps its size.
        var group = root.gameObject.AddComponent<CanvasGroup>();
        Stretched("Backdrop", root).gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;

        var splash = Stretched("Splash", root);
        Label(Placed("Title", splash, new Vector2(0f, 260f), new Vector2(900f, 120f)), "LOADING", UIStyle.FontSizes.Title, UIStyle.Colors.Text, bold: true)
            .alignment = TextAnchor.MiddleCenter;

        var bar = Placed("Progress Bar", splash, new Vector2(0f, 80f), BarSize);
        Panel(bar, UIStyle.Colors.Panel, UIStyle.Radii.Small);
        var fillNode = Stretched("Fill", bar);
        var fill = fillNode.gameObject.AddComponent<Image>();
        fill.color = UIStyle.Colors.Accent;
        // A horizontally filled image shows the share in fillAmount, which SetProgress tweens: 0.5
        // uncovers 380 of the bar's 760 units.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;

        var tipPanel = Placed("Tip Panel", splash, new Vector2(0f, -240f), new Vector2(900f, 260f));
        Panel(tipPanel, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel);
        var tipImage = Placed("Tip Image", tipPanel, new Vector2(-340f, 0f), new Vector2(160f, 160f)).gameObject.AddComponent<Image>();
        var tipTextNode = Stretched("Tip Text", tipPanel);
        // Equal margins suit a tip without a picture, leaving 900 - 40 - 40 = 820 units of width;
        // SetTip raises the left one to 230 beside a picture, leaving 630.
        tipTextNode.Stretch(LoadingScreen.TipPadding, LoadingScreen.TipPadding, LoadingScreen.TipPadding, LoadingScreen.TipPadding);
        var tipText = Label(tipTextNode, "", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
        tipText.alignment = TextAnchor.MiddleCenter;
        tipPanel.gameObject.SetActive(false);

        var screen = root.gameObject.AddComponent<LoadingScreen>();
        screen.fillImage = fill;
        screen.tipPanel = tipPanel.gameObject;
        screen.tipImage = tipImage;
        screen.tipText = tipText;
        screen.group = group;
        screen.splashScreen = splash;

        BuildInGameLoadingScreen(splash, bar.gameObject);
    }

    private static void BuildInGameLoadingScreen(RectTransform splash, GameObject loadingBar)
    {
        var node = Stretched("In Game Loading Screen", splash);
        var view = node.gameObject.AddComponent<InGameLoadingScreenView>();
        // Must precede the search for Root, whose result is used without a null check.
        view.OnValidate();
        var content = (RectTransform)node.Find("Root")!;
        content.Stretch();
        view.loadingBarPanel = loadingBar;

        var info = Placed("Level Details", content, new Vector2(0f, -620f), new Vector2(900f, 360f));
        Panel(info, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.intelText = Label(Placed("Intel", info, new Vector2(0f, 110f), new Vector2(840f, 70f)), "", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        view.targetText = Label(Placed("Target", info, new Vector2(0f, 30f), new Vector2(840f, 70f)), "", UIStyle.FontSizes.Small, UIStyle.Colors.Text);
        view.descriptionText = Label(Placed("Description", info, new Vector2(0f, -50f), new Vector2(840f, 70f)), "", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        var play = Placed("Play Button", info, new Vector2(0f, -130f), new Vector2(360f, 90f));
        Panel(play, UIStyle.Colors.Buy, UIStyle.Radii.Button);
        view.playButton = play.gameObject.AddComponent<Button>();
        Label(Stretched("Label", play), "PLAY", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true).alignment = TextAnchor.MiddleCenter;
        view.levelDetailsPanel = info.gameObject;
        // Hidden until ShowLevelDetails, so Play is not offered while the level loads.
        info.gameObject.SetActive(false);

        // Added last because AddHandlers reads view.playButton to bind Play.
        node.gameObject.AddComponent<InGameLoadingScreenController>().View = view;
    }
}
