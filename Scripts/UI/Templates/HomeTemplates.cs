/*
 * Builds the home screen's pieces in code and registers each builder with the UI loader, under a
 * controller type or a string key. Each builder makes a root, adds the view and prepares it, hangs
 * the nodes under the view's content, stores the references in the view and finally attaches the
 * controller with that view. The home screen doesn't build its mode buttons itself: it stores
 * their keys in its view and supplies an empty container for each. Parts that depend on game
 * state, such as locks, messages and alerts, are built inactive.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The home screen's templates: the screen (city picture, locked-city message, places for the offer area and
/// the win-streak bar, the row of mode-button places), the city name bar, the mission panel and the three
/// mode buttons.
/// </summary>
internal static class HomeTemplates
{
    /// <summary>
    /// Each key serves as the loader key, as the button's root name and as the value the home view
    /// stores. Use the constants in all three places, or the home view will ask for a key that was
    /// not registered.
    /// </summary>
    public const string StoryModeButton = "StoryModeButton";
    public const string SpecialOpsModeButton = "SpecialOpsModeButton";
    public const string MilitaryOpsModeButton = "MilitaryOpsModeButton";


    /// <summary>
    /// Passes the builders as delegates. The three mode buttons need string keys because they share
    /// one controller type and one builder, differing just in level type and alert flag.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<MainMenuController>(BuildHome);
        ResourcesUiLoader.Register<CityNameBarController>(BuildCityNameBar);
        ResourcesUiLoader.Register<TaskFeaturesController>(BuildMissionPanel);
        ResourcesUiLoader.Register(StoryModeButton, () => BuildModeButton(StoryModeButton, LevelType.StoryMode, alertWhenUnlocked: false));
        ResourcesUiLoader.Register(SpecialOpsModeButton, () => BuildModeButton(SpecialOpsModeButton, LevelType.SpecialOps, alertWhenUnlocked: true));
        ResourcesUiLoader.Register(MilitaryOpsModeButton, () => BuildModeButton(MilitaryOpsModeButton, LevelType.MilitaryOps, alertWhenUnlocked: false));
    }

    private static GameObject BuildHome()
    {
        var root = TemplateNodes.Root(nameof(MainMenuController));
        var view = root.gameObject.AddComponent<MainMenuView>();
        // The content node isn't created by this builder; it is fetched from the view after these
        // two calls. The other view builders here keep the same order, so fill the view after this
        // point.
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var picture = AbovePictureBottom("City Picture", content, 0.5f, 0f, UIStyle.Home.PictureWidth);
        Panel(picture, UIStyle.Colors.PanelEdge, UIStyle.Radii.Panel);
        // The inset of 8 on each side leaves a rim of the panel behind it visible, which forms the
        // picture's border.
        var image = TemplateNodes.Stretched("Image", picture, 8f, 8f, 8f, 8f).gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        view.cityImage = image;

        // Made after the image and with the same inset, so it draws over the picture but leaves
        // the border undimmed.
        var lockShade = TemplateNodes.Stretched("Lock", picture, 8f, 8f, 8f, 8f);
        lockShade.gameObject.AddComponent<Image>().color = UIStyle.Colors.Dim.WithAlpha(0.7f);
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", lockShade, Centre, Centre, new Vector2(0f, 90f), new Vector2(UIStyle.Home.LockIconSize)),
            MenuIcons.Get(MenuIcons.Lock), UIStyle.Colors.Text);
        lockShade.gameObject.SetActive(false);
        view.lockImage = lockShade.gameObject;

        // Its pivot is its top edge, placed 40 units below the picture's bottom. Anchoring to the
        // bottom keeps that gap when the area's height changes, because the picture's lower edge
        // is also fixed from the bottom.
        var info = TemplateNodes.Anchored("Locked City Info", content, Bottom, Top,
            new Vector2(0f, FromBottom(UIStyle.Home.PictureTop + UIStyle.Home.PictureRowSize.Y + 40f)), new Vector2(UIStyle.Home.MissionSize.X, 260f));
        Panel(info, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.lockedCityMessage = Label(TemplateNodes.Stretched("Message", info, 40f, 20f, 40f, 20f), "", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        view.lockedCityMessage.alignment = TextAnchor.MiddleCenter;
        info.gameObject.SetActive(false);
        view.cityLockedInfo = info.gameObject;

        // Filled by the offers' and win streak's own screens; empty places until then. The offers take the picture's row
        // on either side of it.
        view.mapArea = AbovePictureBottom("Map Area", content, 0.5f, 0f, UIStyle.Home.PictureRowSize.X);
        // Hung by its top edge at WinStreakTop, converted to a distance from the bottom, so it
        // moves with the picture's lower edge and the mode row.
        var winStreak = TemplateNodes.Anchored("Win Streak", content, Bottom, Top, new Vector2(0f, FromBottom(UIStyle.Home.WinStreakTop)),
            new Vector2(UIStyle.Home.MissionSize.X, UIStyle.Home.WinStreakHeight));

        var winButton = TemplateNodes.Anchored("Win Button", content, Centre, Centre, Vector2.Zero, new Vector2(10f));
        view.winButton = winButton.gameObject;

        // The view receives keys here, not objects; the buttons themselves come from the builders
        // registered under these names.
        view.storyMode = StoryModeButton;
        view.specialOpsMode = SpecialOpsModeButton;
        view.militaryOpsMode = MilitaryOpsModeButton;

        var controller = root.gameObject.AddComponent<MainMenuController>();
        controller.View = view;
        controller.winStreakContainer = winStreak;
        // Columns -1, 0 and 1 put the containers to the left of, on and to the right of the centre
        // line.
        controller.storyModeContainer = ModePlace("Story Mode", content, -1);
        controller.specialOpsModeContainer = ModePlace("Special Ops Mode", content, 0);
        controller.militaryModeContainer = ModePlace("Military Ops Mode", content, 1);
        return root.gameObject;
    }

    /// <summary>
    /// The centre pivot makes both offsets refer to the container's middle. With a spacing of 200,
    /// columns -1, 0 and 1 land at x -200, 0 and 200, all at the same height.
    /// </summary>
    private static RectTransform ModePlace(string name, Transform content, int column) =>
        TemplateNodes.Anchored(name, content, Bottom, Centre, new Vector2(column * UIStyle.Home.ModeSpacing, FromBottom(UIStyle.Home.ModeRowCentre)),
            UIStyle.Home.ModeContainerSize);

    /// <summary>A distance from the area's top, as the distance from its bottom on the full-height area.</summary>
    private static float FromBottom(float fromTop) => UIStyle.Home.AreaHeight - fromTop;

    /// <summary>A column as wide as asked from the picture's top to its bottom, which keeps its distance from the area's bottom.</summary>
    private static RectTransform AbovePictureBottom(string name, Transform content, float anchorX, float x, float width)
    {
        // anchorX is used as both anchor and pivot, so x is measured from the matching side of the
        // column. The pivot's top edge hangs PictureTop below the parent's top once the anchors
        // are stretched below.
        var node = TemplateNodes.Anchored(name, content, new Vector2(anchorX, 0f), new Vector2(anchorX, 1f), new Vector2(x, -UIStyle.Home.PictureTop),
            new Vector2(width, 0f));
        // Raising the upper anchor makes the column stretch vertically. From here the size's Y is
        // no longer a height but the difference from the parent's height, which is why the size is
        // set again afterwards.
        node.anchorMax = new Vector2(anchorX, 1f);
        // Takes off the space above the picture and the space below it. For example, with an area
        // height of 2000, a top of 300 and a row height of 700, the space below is 1000 and Y is
        // -1300. A parent 2000 tall gives a column of 700; one 1800 tall gives 500, with the
        // bottom still at 1000.
        node.sizeDelta = new Vector2(width, -UIStyle.Home.PictureTop - FromBottom(UIStyle.Home.PictureTop + UIStyle.Home.PictureRowSize.Y));
        return node;
    }

    private static GameObject BuildCityNameBar()
    {
        var root = TemplateNodes.Root(nameof(CityNameBarController));
        // Anchor and pivot are both the top centre, so the negative Y below moves the bar down
        // from the top by exactly CityBarTop.
        root.anchorMin = root.anchorMax = Top;
        root.pivot = Top;
        root.anchoredPosition = new Vector2(0f, -UIStyle.Home.CityBarTop);
        root.sizeDelta = new Vector2(UIStyle.Home.MissionSize.X, UIStyle.Home.CityBarHeight);
        var view = root.gameObject.AddComponent<CityNameBarView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Story mode's colour and name give the bar its starting look; the frame, separator and
        // mode label are stored in the view so they can be changed later.
        var mode = DefaultUIConfig.Create().GetModeConfig(LevelType.StoryMode);

        var frame = TemplateNodes.Anchored("Frame", content, Centre, Centre, Vector2.Zero, new Vector2(UIStyle.Home.CityFrameWidth, UIStyle.Home.CityBarHeight));
        view.frame = Framed(frame, mode.modeColor, 6f);
        view.cityIdT = PlacedLabel("City Id", frame, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(120f, 100f),
            "C1", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        var separator = TemplateNodes.Anchored("Seperator", frame, new Vector2(0f, 0.5f), Centre, new Vector2(160f, 0f), new Vector2(6f, 96f));
        view.seperator = Panel(separator, mode.modeColor, 3);
        view.cityNameT = PlacedLabel("City Name", frame, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(186f, -18f), new Vector2(370f, 70f),
            "City", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        // A long city name shrinks to fit its 370 by 70 box, down to the small font size.
        view.cityNameT.resizeTextForBestFit = true;
        view.cityNameT.resizeTextMinSize = UIStyle.FontSizes.Small;
        // The name's box reaches 88 below the top and this one 60 above the bottom, so the two
        // rows stay apart only while the bar is at least 148 high.
        view.modeNameT = PlacedLabel("Mode Name", frame, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(186f, 16f), new Vector2(370f, 44f),
            mode.modeName, UIStyle.FontSizes.Small, mode.modeColor, TextAnchor.MiddleLeft, bold: true);

        (view.cityBackInfo, view.cityBackButton, view.cityBackText) = Navigation("City Back", content, left: true);
        (view.cityForwardInfo, view.cityForwardButton, view.cityForwardText) = Navigation("City Forward", content, left: false);

        root.gameObject.AddComponent<CityNameBarController>().View = view;
        return root.gameObject;
    }

    private static (GameObject info, Button button, Text label) Navigation(string name, Transform content, bool left)
    {
        // The same point is anchor and pivot, so each button sits flush with its own side and
        // grows inwards. Both buttons and the centred frame share the bar's width, so a wider
        // button eats into the gap beside the frame.
        var anchor = new Vector2(left ? 0f : 1f, 0.5f);
        var info = TemplateNodes.Anchored(name, content, anchor, anchor, Vector2.Zero, new Vector2(UIStyle.Home.CityNavWidth, UIStyle.Home.CityBarHeight));
        var face = Panel(info, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        var button = info.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        info.gameObject.AddComponent<QZButton>();
        TemplateNodes.Icon(TemplateNodes.Anchored("Arrow", info, Top, Top, new Vector2(0f, -12f), new Vector2(72f)),
            MenuIcons.Get(left ? MenuIcons.Back : MenuIcons.Forward), UIStyle.Colors.Text);
        var label = PlacedLabel("Label", info, Bottom, Bottom, new Vector2(0f, 14f), new Vector2(UIStyle.Home.CityNavWidth, 44f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted, bold: true);
        // Returned inactive and with an empty label, so whoever shows it must also set the text.
        info.gameObject.SetActive(false);
        return (info.gameObject, button, label);
    }

    private static GameObject BuildMissionPanel()
    {
        var size = UIStyle.Home.MissionSize;
        var root = TemplateNodes.Root(nameof(TaskFeaturesController));
        // Anchored and pivoted at the bottom centre, so MissionBottom is the gap under the panel
        // and a taller panel grows upwards.
        root.anchorMin = root.anchorMax = Bottom;
        root.pivot = Bottom;
        root.anchoredPosition = new Vector2(0f, UIStyle.Home.MissionBottom);
        root.sizeDelta = size;
        var view = root.gameObject.AddComponent<TaskFeaturesView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.Panel, UIStyle.Radii.Panel);

        var line = TemplateNodes.Anchored("Line", content, Top, Top, new Vector2(0f, -20f), new Vector2(size.X - 80f, 10f));
        view.line = Panel(line, UIStyle.Colors.Accent, 5);
        var iconSize = UIStyle.Home.MissionIconSize;
        view.modeIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Mode Icon", content, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(40f, -50f), new Vector2(iconSize)), null, UIStyle.Colors.Accent);
        // Sums the icon's left margin of 40, the icon and a gap of 30. With a panel 1000 wide and
        // an icon of 100, text starts at 170 and is 790 wide, ending at 960, which leaves the same
        // margin of 40 on the right.
        var textLeft = 40f + iconSize + 30f;
        view.titleT = PlacedLabel("Title", content, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(textLeft, -44f),
            new Vector2(size.X - textLeft - 40f, 72f), "", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        view.titleT.resizeTextForBestFit = true;
        view.titleT.resizeTextMinSize = UIStyle.FontSizes.Small;
        view.rewardT = PlacedLabel("Reward", content, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(textLeft, -120f),
            new Vector2(size.X - textLeft - 40f, 60f), "REWARD", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);

        // The centre of the play button's place: half its height plus 30 puts the lower edge 30
        // above the panel's bottom. A height of 120 gives a centre at 90.
        var playArea = new Vector2(0f, 30f + UIStyle.Home.PlayButtonSize.Y / 2f);
        var (play, playLabel) = LabelledButton("Play", content, Bottom, playArea, UIStyle.Home.PlayButtonSize, UIStyle.Colors.Buy, "PLAY");
        playLabel.fontSize = UIStyle.FontSizes.Title;
        view.playButton = play;
        view.playButtonT = playLabel;

        // The three messages share the play button's centre and height but span the panel less 40
        // on each side. They start hidden and would cover the button and one another if shown
        // together.
        var message = new Vector2(size.X - 80f, UIStyle.Home.PlayButtonSize.Y);
        view.lockedLevelMessage = Message("Locked Level", content, playArea, message, "", out var lockedText, withLock: true);
        view.lockedLevelText = lockedText;
        view.weaponRequirementMessage = Message("Weapon Requirement", content, playArea, message, "UPGRADE YOUR WEAPON TO PLAY THIS MISSION",
            out view.weaponRequirementText, withLock: false);
        view.allLevelPlayedMessage = Message("All Levels Played", content, playArea, message, "ALL MISSIONS OF THIS MODE ARE COMPLETE", out _, withLock: false);

        root.gameObject.AddComponent<TaskFeaturesController>().View = view;
        return root.gameObject;
    }

    private static GameObject Message(string name, Transform content, Vector2 centre, Vector2 size, string text, out Text label, bool withLock)
    {
        var node = TemplateNodes.Anchored(name, content, Bottom, Centre, centre, size);
        Panel(node, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        // Without a lock the text has equal side margins of 30. With one, the icon covers 30 to
        // 110 and the text starts at 130, so it is centred in the remaining width, not in the
        // whole message.
        var left = 30f;
        if (withLock)
        {
            TemplateNodes.Icon(TemplateNodes.Anchored("Lock", node, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(80f)),
                MenuIcons.Get(MenuIcons.Lock), UIStyle.Colors.TextMuted);
            left = 130f;
        }
        label = Label(TemplateNodes.Stretched("Text", node, left, 10f, 30f, 10f), text, UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        node.gameObject.SetActive(false);
        return node.gameObject;
    }

    private static GameObject BuildModeButton(string name, LevelType type, bool alertWhenUnlocked)
    {
        // The mode's configuration supplies the colour and icon, so the three buttons share one
        // layout and differ in look by type alone.
        var look = DefaultUIConfig.Create().GetModeConfig(type);
        var root = TemplateNodes.Root(name);
        var view = root.gameObject.AddComponent<LevelModeButtonView>();
        view.Reset();
        view.OnValidate();
        view.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        view.alertWhenUnlocked = alertWhenUnlocked;
        // This child isn't made in this method; it must exist once the view has been prepared
        // above. If it were renamed or missing, the lookup would fail here with a null reference.
        var content = (RectTransform)view.FindInChildren("Root")!.transform;
        content.anchorMin = content.anchorMax = Centre;
        content.sizeDelta = UIStyle.Home.ModeButtonSize;
        // Starts at the view's own default scale, so the button's first appearance agrees with the
        // value the view holds.
        content.localScale = new Vector3(view.defaultScale);

        // Negative insets push the glow 10 units past the content on each side. It is made before
        // the face, so the face draws over it and the glow shows as a rim.
        var glow = TemplateNodes.Stretched("Selected", content, -10f, -10f, -10f, -10f);
        Panel(glow, look.modeColor.WithAlpha(0.45f), UIStyle.Radii.Button);
        glow.gameObject.SetActive(false);
        view.selectedVFX = glow.gameObject;

        var face = TemplateNodes.Stretched("Face", content);
        var image = Framed(face, look.modeColor, 4f);
        view.button = face.gameObject.AddComponent<Button>();
        view.button.targetGraphic = image;
        face.gameObject.AddComponent<QZButton>();
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", face, Top, Top, new Vector2(0f, -10f), new Vector2(52f)), look.modeIcon, look.modeColor);
        view.levelCountT = PlacedLabel("Level Count", face, Bottom, Bottom, new Vector2(0f, 6f), new Vector2(UIStyle.Home.ModeButtonSize.X - 12f, 40f),
            "1/1", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        view.levelCountT.resizeTextForBestFit = true;
        view.levelCountT.resizeTextMinSize = 14f;

        // The dot's centre is 8 units inside the top right corner and its radius is 14, so it
        // sticks out by 6. It takes no raycasts, so a tap on it still reaches the button beneath.
        var alert = TemplateNodes.Anchored("Alert", content, Vector2.One, Centre, new Vector2(-8f, -8f), new Vector2(28f));
        Panel(alert, UIStyle.Colors.Danger, 14).raycastTarget = false;
        alert.gameObject.AddComponent<AlertAnimation>();
        alert.gameObject.SetActive(false);
        view.unlockAlert = alert.gameObject;

        // The pivot is the hand's bottom and the anchor the content's top, so it stands 6 units
        // above the button without covering it.
        var hand = TemplateNodes.Anchored("Tutorial Hand", content, Top, Bottom, new Vector2(0f, 6f), new Vector2(56f));
        TemplateNodes.Icon(hand, MenuIcons.Get(MenuIcons.Pointer), UIStyle.Colors.Gold);
        hand.gameObject.SetActive(false);
        view.tutorialHand = hand.gameObject;

        var controller = root.gameObject.AddComponent<LevelModeButtonController>();
        controller.View = view;
        controller.levelType = type;
        return root.gameObject;
    }
}
