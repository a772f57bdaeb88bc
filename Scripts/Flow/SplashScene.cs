/*
 * Builds the splash screen's objects in code and wires them to SplashUIManager, which drives them
 * afterwards. Build puts that component on the canvas root and fills its fields with the logo, the
 * title, the loading bar and the object of the start-up manager. The title, the bar and the
 * start-up object begin inactive. When the logo animation raises Finished, LogoAnimationFinished
 * activates those three and hides the logo.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>The first scene: the maker's logo, then the game's title with the loading bar, over the start-up manager's object.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string MakerName = "KORVESSA GAMES";

    public static void Build(Scene scene)
    {
        var root = Canvas("Splash Canvas");
        Stretched("Backdrop", root).gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;

        var splash = root.gameObject.AddComponent<SplashUIManager>();
        splash.logo = BuildLogo(root, splash);
        splash.splashImage = BuildTitle(root);
        // The out argument puts the fill image straight into the field whose fillAmount
        // SplashUIManager updates; the returned object is the whole bar, which it activates.
        splash.loadingBarObject = BuildLoadingBar(root, out splash.loadingBarSliced);
        BuildVersionLabel(root);

        var manager = new GameObject("Game Initialize Manager");
        manager.AddComponent<GameInitializeManager>();
        // Stays inactive until LogoAnimationFinished activates it, just before that method reads
        // GameInitializeManager.Instance and subscribes to its events.
        manager.SetActive(false);
        splash.gameInitializeManager = manager;
    }

    private static GameObject BuildLogo(RectTransform root, SplashUIManager splash)
    {
        var logo = Placed("Logo", root, Vector2.Zero, new Vector2(720f, 560f));
        var animation = logo.gameObject.AddComponent<LogoAnimation>();
        animation.group = logo.gameObject.AddComponent<CanvasGroup>();
        // This link carries the splash past the logo: without it nothing here would activate the
        // title, the bar or the start-up object.
        animation.Finished += splash.LogoAnimationFinished;

        Panel(Placed("Emblem", logo, new Vector2(0f, 80f), new Vector2(300f, 300f)), UIStyle.Colors.Accent, UIStyle.Radii.Panel);
        Label(Placed("Initial", logo, new Vector2(0f, 80f), new Vector2(300f, 300f)), "K", 220f, UIStyle.Colors.TextDark, bold: true);
        Label(Placed("Maker", logo, new Vector2(0f, -180f), new Vector2(720f, 110f)), MakerName, UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        return logo.gameObject;
    }

    private static GameObject BuildTitle(RectTransform root)
    {
        var title = Stretched("Splash Image", root);
        Label(Placed("Title", title, new Vector2(0f, 240f), new Vector2(960f, 140f)),
            Application.productName.ToUpperInvariant(), UIStyle.FontSizes.Title * 1.4f, UIStyle.Colors.Text, bold: true);
        Panel(Placed("Rule", title, new Vector2(0f, 140f), new Vector2(520f, 12f)), UIStyle.Colors.Accent, UIStyle.Radii.Small / 2);
        title.gameObject.SetActive(false);
        return title.gameObject;
    }

    private static GameObject BuildLoadingBar(RectTransform root, out Image? fill)
    {
        var bar = Placed("Loading Bar", root, new Vector2(0f, -600f), new Vector2(800f, 150f));
        Label(Placed("Caption", bar, new Vector2(0f, 50f), new Vector2(800f, 60f)), "LOADING", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        var track = Placed("Track", bar, new Vector2(0f, -30f), new Vector2(800f, 44f));
        Panel(track, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        var inner = Stretched("Fill", track);
        inner.Stretch(6f, 6f, 6f, 6f);
        fill = inner.gameObject.AddComponent<Image>();
        fill.color = UIStyle.Colors.Accent;
        // A filled image shows only the part given by fillAmount, so progress needs no resizing:
        // BarFill turns 0.5 into half a bar and 0.9 into a full one.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        bar.gameObject.SetActive(false);
        return bar.gameObject;
    }

    private static void BuildVersionLabel(RectTransform root)
    {
        var node = Node("Version", root);
        // Both anchors sit at the bottom centre, so the label keeps its 40 units from the lower
        // edge at any canvas height and sizeDelta is its actual size.
        node.anchorMin = node.anchorMax = new Vector2(0.5f, 0f);
        node.pivot = new Vector2(0.5f, 0f);
        node.anchoredPosition = new Vector2(0f, 40f);
        node.sizeDelta = new Vector2(600f, 50f);
        node.gameObject.AddComponent<VersionTextManager>()._versionText =
            Label(node, "", UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted);
    }
}
