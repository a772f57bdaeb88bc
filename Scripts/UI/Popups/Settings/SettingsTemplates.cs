/*
 * Builds the in-level and the menu settings popups in code. Both go through Frame, which stacks
 * six labelled rows, puts a switch, slider or language picker on the right of each, and stores the
 * controls in the shared view. Each build method then adds its own buttons below the rows and
 * attaches its controller with the filled view. No saved values are read here: the controllers
 * load them when the popup opens.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The two settings popups: a row per switch, the sensitivity slider, and each popup's own buttons.</summary>
internal static class SettingsTemplates
{
    /// <summary>
    /// The distance from one row's top to the next; the row itself is 16 less, which leaves the gap
    /// between rows.
    /// </summary>
    private const float RowHeight = 120f;
    /// <summary>
    /// Row i is placed at RowsTop - i * RowHeight: Sound (0) at -200, Language (5) at -200 - 600 =
    /// -800. A seventh row would land at -920 and, being 104 high, run into the buttons placed at
    /// -980.
    /// </summary>
    private const float RowsTop = -200f;
    /// <summary>
    /// The slider's lower end stays above zero, so the player cannot turn aiming off altogether.
    /// </summary>
    private const float MinSensitivity = 0.05f;
    private static readonly Vector2 SwitchSize = new(220f, 96f);

    public static GameObject BuildInGame()
    {
        var (root, view, content) = Frame<SettingsInGameView>(nameof(SettingsPopupInGameController), 1240f);
        var size = new Vector2(UIStyle.Shell.PopupWidth - 200f, 140f);
        (view.resumeButton, _) = LabelledButton("Resume", content, Top, new Vector2(0f, -980f), size, UIStyle.Colors.Buy, "RESUME");
        (view.mainMenuButton, _) = LabelledButton("Main Menu", content, Top, new Vector2(0f, -1140f), size, UIStyle.Colors.Info, "MAIN MENU");
        // The controller comes after the buttons are stored, so the view it receives is already
        // filled.
        root.gameObject.AddComponent<SettingsPopupInGameController>().View = view;
        return root.gameObject;
    }

    public static GameObject BuildInMainMenu()
    {
        var (root, view, content) = Frame<SettingsInMainMenuView>(nameof(SettingsPopupInMainMenuController), 1080f);
        var size = new Vector2(UIStyle.Shell.PopupWidth - 200f, 130f);
        (view.privacyButton, _) = LabelledButton("Privacy", content, Top, new Vector2(0f, -980f), size, UIStyle.Colors.PanelRaised,
            "PRIVACY POLICY", UIStyle.FontSizes.Body);
        (view.restoreButton, _) = LabelledButton("Restore", content, Top, new Vector2(0f, -1080f), size, UIStyle.Colors.PanelRaised,
            "RESTORE PURCHASES", UIStyle.FontSizes.Body);
        // The view keeps the label's game object, not its text, because the controller only shows
        // and hides it.
        view.restoreMessage = PlacedLabel("Restore Message", content, Top, Top, new Vector2(0f, -1060f), new Vector2(size.X, 60f),
            "Your purchases have been restored.", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted).gameObject;
        root.gameObject.AddComponent<SettingsPopupInMainMenuController>().View = view;
        return root.gameObject;
    }

    /// <summary>The shared frame: title, close button, the four switches, the sensitivity slider and the language.</summary>
    private static (RectTransform root, TView view, RectTransform content) Frame<TView>(string name, float height) where TView : SettingsViewBase
    {
        // The frame's content takes this height, which each popup picks to suit its own buttons;
        // the rows are placed from the top and do not depend on it.
        var (root, view, content) = PopupTemplates.Frame<TView, SettingsModel>(name, new Vector2(UIStyle.Shell.PopupWidth, height));
        PopupTemplates.Title(content, "SETTINGS");
        view.closeButton = PopupTemplates.CloseButton(content);
        view.soundFxToggle = Switch(Row("Sound", content, 0, "SOUND"), "ON", "OFF");
        view.musicToggle = Switch(Row("Music", content, 1, "MUSIC"), "ON", "OFF");
        view.hapticToggle = Switch(Row("Haptics", content, 2, "VIBRATION"), "ON", "OFF");
        // On means the right hand, since the controller stores this switch's state as
        // PlayerData.RightHandEnabled. Swapping the two texts would show the player the opposite
        // of what is saved.
        view.handToggle = Switch(Row("Hand", content, 3, "CONTROLS HAND"), "RIGHT", "LEFT");
        view.sensitivitySlider = Slider(Row("Sensitivity", content, 4, "SENSITIVITY"));
        (view.languageButton, view.languageName) = LanguagePicker(Row("Language", content, 5, "LANGUAGE"));
        return (root, view, content);
    }

    /// <summary>A row across the panel with its name on the left; the control goes on its right.</summary>
    private static RectTransform Row(string name, RectTransform content, int index, string text)
    {
        // The row is 120 narrower than the content, which leaves a margin of 60 on each side when
        // centred.
        var row = TemplateNodes.Anchored(name, content, Top, Top, new Vector2(0f, RowsTop - index * RowHeight),
            new Vector2(content.sizeDelta.X - 120f, RowHeight - 16f));
        var label = PlacedLabel("Name", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360f, RowHeight - 16f), text,
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        // A long name shrinks to fit its 360 width, down to the caption size, and so stays clear
        // of the control on the right.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = UIStyle.FontSizes.Caption;
        return row;
    }

    /// <summary>A pill that shows its on face or its off face; a tap flips it.</summary>
    private static ToggleSystem Switch(RectTransform row, string onText, string offText)
    {
        // Anchor and pivot are both the middle of the right edge, so the pill lines up with the
        // row's right end whatever the row's width.
        var node = TemplateNodes.Anchored("Switch", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, SwitchSize);
        var background = Panel(node, UIStyle.Colors.PanelEdge, UIStyle.Radii.Button);
        node.gameObject.AddComponent<Button>().targetGraphic = background;
        node.gameObject.AddComponent<QZButton>();
        var toggle = node.gameObject.AddComponent<ToggleSystem>();
        // Both faces fill the same pill, so just one of them should be active at a time;
        // ToggleSystem gets both to switch between.
        toggle.onToggle = Face("On", node, UIStyle.Colors.Buy, onText);
        toggle.offToggle = Face("Off", node, UIStyle.Colors.Disabled, offText);
        return toggle;
    }

    /// <summary>
    /// One state of a switch: a coloured panel with a centred text. The inset of 6 on each side
    /// leaves the pill's background visible as a border. Neither the panel nor the text takes taps,
    /// so these reach the background, which is the button's target.
    /// </summary>
    private static GameObject Face(string name, RectTransform node, Color color, string text)
    {
        var face = TemplateNodes.Stretched(name, node, 6f, 6f, 6f, 6f);
        Panel(face, color, UIStyle.Radii.Button).raycastTarget = false;
        var label = Label(TemplateNodes.Stretched("Label", face), text, UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return face.gameObject;
    }

    /// <summary>A pill naming the language; a tap moves to the next one.</summary>
    private static (Button button, Text name) LanguagePicker(RectTransform row)
    {
        var node = TemplateNodes.Anchored("Picker", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(420f, SwitchSize.Y));
        var background = Panel(node, UIStyle.Colors.Info, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        node.gameObject.AddComponent<QZButton>();
        // Starts empty; the controller's ShowLanguage fills it at open and after each change. The
        // side insets of 16 keep the text off the rounded ends.
        var name = Label(TemplateNodes.Stretched("Name", node, 16f, 0f, 16f, 0f), "", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        name.alignment = TextAnchor.MiddleCenter;
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = UIStyle.FontSizes.Caption;
        name.raycastTarget = false;
        return (button, name);
    }

    /// <summary>A track with a fill and a round handle; a press or drag anywhere on it sets the value.</summary>
    private static Slider Slider(RectTransform row)
    {
        // Moved 20 in from the row's right edge, because at the highest value the handle reaches
        // past the track's end by half its width, 28.
        var track = TemplateNodes.Anchored("Slider", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(380f, 28f));
        Panel(track, UIStyle.Colors.PanelEdge, UIStyle.Radii.Small);
        // The slider moves the fill by its anchors within the parent, so the fill needs an area of
        // its own that spans the track; the handle has one for the same reason.
        var fill = TemplateNodes.Stretched("Fill", TemplateNodes.Stretched("Fill Area", track));
        Panel(fill, UIStyle.Colors.Accent, UIStyle.Radii.Small).raycastTarget = false;
        var handle = TemplateNodes.Stretched("Handle", TemplateNodes.Stretched("Handle Area", track));
        // The radius is half of the handle's final size of 56 by 56, which makes it round: the
        // track's height of 28 plus the 28 added below gives 56.
        Panel(handle, UIStyle.Colors.Text, 28).raycastTarget = false;
        // Anchored to the track's height, so the size adds to it.
        handle.sizeDelta = new Vector2(56f, 28f);
        var slider = track.gameObject.AddComponent<Slider>();
        // With the maximum below, this keeps each value the player can pick between 0.05 and 1.
        // The starting value is set by the controller's Open, from the player data.
        slider.minValue = MinSensitivity;
        slider.maxValue = 1f;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }
}
