/*
 * Runs a modal consent sheet from opening to a single answer. Open loads the platform's current
 * choices and the texts, builds both layers up front, and leaves one of them active. Switch taps
 * change only the dialog's own dictionary and repaint the row; nothing is applied until Accept
 * All, Deny All or Save passes through Answer. Answer is the common exit: it applies the choices,
 * tells the platform that the layer closed, destroys the object and calls the waiting callbacks.
 * The choices and texts have to be set before the build, because every row reads them as it is
 * made.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using static Engine.UI.SheetLayout;

namespace Platform.ConsentPlatform;

/// <summary>
/// The platform's consent layers in the window, over everything the game shows. The first layer offers Accept All,
/// Deny All and More Options; the second lists the services with a switch each, Save, Accept All and Deny All.
/// The layer closes once, with the player's answer, and the answer is kept before the dismissal is reported.
/// </summary>
public sealed class ConsentLayerDialog : Behaviour
{
    public const int SortingOrder = 1500;

    /// <summary>
    /// Used both as the step between rows and to size the scrolled content, so the rows exactly
    /// fill the list.
    /// </summary>
    private const float RowHeight = 130f;
    private const float ListTop = 350f;
    /// <summary>
    /// Serves as the height of the button bar and as the list's bottom inset, so the list ends
    /// where the bar begins.
    /// </summary>
    private const float ActionsHeight = 300f;

    private static readonly Color Scrim = new(0f, 0f, 0f, 0.65f);
    private static readonly Color Sheet = new(0.98f, 0.98f, 0.99f, 1f);
    private static readonly Color Ink = new(0.10f, 0.11f, 0.15f, 1f);
    private static readonly Color Muted = new(0.38f, 0.40f, 0.46f, 1f);
    private static readonly Color Primary = new(0.09f, 0.36f, 0.85f, 1f);
    private static readonly Color Secondary = new(0.88f, 0.90f, 0.95f, 1f);
    private static readonly Color SwitchOn = new(0.11f, 0.60f, 0.33f, 1f);
    private static readonly Color SwitchOff = new(0.72f, 0.74f, 0.78f, 1f);
    private static readonly Color Line = new(0.86f, 0.87f, 0.90f, 1f);

    private readonly List<Action<UsercentricsConsentUserResponse>> _onDismiss = new();
    /// <summary>
    /// Filled by ServiceRow, one entry per template; Paint and SwitchOf look services up here and
    /// throw for an id that has no row.
    /// </summary>
    private readonly Dictionary<string, (Button button, Image face, Text label)> _switches = new(StringComparer.Ordinal);
    private Usercentrics _platform = null!;
    private ConsentLayerTexts _texts = ConsentLayerTexts.English;
    /// <summary>
    /// The working answer, edited by Switch and SetAll. Answer hands the platform a copy of it.
    /// </summary>
    private Dictionary<string, bool> _choices = null!;
    private GameObject _firstLayer = null!;
    private GameObject _secondLayer = null!;
    /// <summary>
    /// Set by the first answer and never cleared, so a dialog reports at most once.
    /// </summary>
    private bool _closed;

    public Button AcceptAllButton { get; private set; } = null!;
    public Button DenyAllButton { get; private set; } = null!;
    public Button MoreOptionsButton { get; private set; } = null!;
    public Button SaveButton { get; private set; } = null!;
    public Button ServicesAcceptAllButton { get; private set; } = null!;
    public Button ServicesDenyAllButton { get; private set; } = null!;

    /// <summary>Back to the first layer; shown when the list was opened from it.</summary>
    public Button BackButton { get; private set; } = null!;

    /// <summary>Closes the list without an answer; shown when the list was asked for on its own with a close button.</summary>
    public Button CloseButton { get; private set; } = null!;

    public bool ShowsServices => _secondLayer.activeSelf;

    /// <summary>The switch of each service, by template id.</summary>
    public Button SwitchOf(string templateId) => _switches[templateId].button;

    public bool IsOn(string templateId) => _choices[templateId];

    /// <summary>
    /// The fields are filled before Build runs, since the labels take their words from the texts
    /// and each new switch is painted from the choices. The language is read here once, so it stays
    /// the same while this dialog is open.
    /// </summary>
    internal static ConsentLayerDialog Open(Usercentrics platform, bool servicesFirst, bool closable, Action<UsercentricsConsentUserResponse> onDismiss)
    {
        var root = SheetLayout.OverlayCanvas("Consent Layer", SortingOrder);
        var dialog = root.AddComponent<ConsentLayerDialog>();
        dialog._platform = platform;
        dialog._choices = platform.CurrentChoices();
        dialog._texts = ConsentLayerTexts.ForDevice();
        dialog._onDismiss.Add(onDismiss);
        dialog.Build((RectTransform)root.transform, servicesFirst, closable);
        return dialog;
    }

    /// <summary>
    /// Lets a further caller wait on this same dialog. Callbacks run in the order they were added,
    /// and one added after the answer has been reported is not called.
    /// </summary>
    internal void AlsoTell(Action<UsercentricsConsentUserResponse> onDismiss) => _onDismiss.Add(onDismiss);

    /// <summary>
    /// SetAll runs first, as the argument, so Answer receives a dictionary already filled with
    /// true. The switches are not repainted, as the layer is about to go.
    /// </summary>
    public void AcceptAll() => Answer(UsercentricsUserInteraction.AcceptAll, SetAll(true));

    public void DenyAll() => Answer(UsercentricsUserInteraction.DenyAll, SetAll(false));

    /// <summary>
    /// Reports Granular whatever the switches say, even when they are all on or all off.
    /// </summary>
    public void Save() => Answer(UsercentricsUserInteraction.Granular, _choices);

    /// <summary>Leaves the list without changing anything.</summary>
    public void Close() => Answer(UsercentricsUserInteraction.NoInteraction, null);

    public void MoreOptions() => ShowServices(true);

    public void Back() => ShowServices(false);

    /// <summary>
    /// Flips the pending choice only; leaving through Close drops it, because Close passes no
    /// choices to apply.
    /// </summary>
    public void Switch(string templateId)
    {
        _choices[templateId] = !_choices[templateId];
        Paint(templateId);
    }

    /// <summary>
    /// Sets every listed template and returns the dialog's own dictionary, not a copy. A key that
    /// matches no template keeps its value.
    /// </summary>
    private Dictionary<string, bool> SetAll(bool given)
    {
        foreach (var template in ServiceTemplates.All) _choices[template.TemplateId] = given;
        return _choices;
    }

    private void Answer(UsercentricsUserInteraction interaction, Dictionary<string, bool>? choices)
    {
        if (_closed) return;
        _closed = true;
        // Null means the player left without answering, so nothing is applied. The copy keeps
        // later edits of the dialog's dictionary away from what the platform was given.
        if (choices is not null) _platform.Apply(new Dictionary<string, bool>(choices, StringComparer.Ordinal));
        _platform.OnLayerClosed(this);
        Destroy(gameObject);
        // The consents are read back from the platform after Apply, so the response carries its
        // current state; after Close that is the state without the pending switches.
        var response = new UsercentricsConsentUserResponse
        {
            userInteraction = interaction,
            consents = new ConsentRecord { Consents = _platform.CurrentChoices() }.ConsentList(),
        };
        // A callback must not call AlsoTell on this dialog, because a list cannot change while it
        // is being enumerated.
        foreach (var dismissed in _onDismiss) dismissed(response);
    }

    /// <summary>
    /// Keeps exactly one layer active. The choices are not touched, so switches flipped before Back
    /// are still flipped when the player returns.
    /// </summary>
    private void ShowServices(bool services)
    {
        _firstLayer.SetActive(!services);
        _secondLayer.SetActive(services);
    }

    private void Paint(string templateId)
    {
        var (_, face, label) = _switches[templateId];
        var on = _choices[templateId];
        face.color = on ? SwitchOn : SwitchOff;
        label.text = on ? _texts.On : _texts.Off;
    }

    private void Build(RectTransform root, bool servicesFirst, bool closable)
    {
        var scrim = Child("Scrim", root);
        scrim.Stretch();
        scrim.gameObject.AddComponent<Image>().color = Scrim;
        // Swallows taps: the game under the layer does not react.
        scrim.gameObject.AddComponent<Button>();

        // Both layers have to exist before ShowServices, which switches the two objects together.
        _firstLayer = BuildFirstLayer(root).gameObject;
        _secondLayer = BuildSecondLayer(root, servicesFirst, closable).gameObject;
        ShowServices(servicesFirst);
    }

    private RectTransform BuildFirstLayer(RectTransform root)
    {
        var sheet = Child("First Layer", root);
        // Anchored along the bottom edge with no extra width, so the sheet spans the screen's
        // width and rises 980 units.
        sheet.anchorMin = Vector2.Zero;
        sheet.anchorMax = new Vector2(1f, 0f);
        sheet.pivot = new Vector2(0.5f, 0f);
        sheet.sizeDelta = new Vector2(0f, 980f);
        sheet.gameObject.AddComponent<Image>().color = Sheet;

        Label(sheet, "Platform", _texts.PlatformName, 30f, Muted, false, -50f, new Vector2(960f, 44f));
        Label(sheet, "Title", _texts.Title, 52f, Ink, true, -130f, new Vector2(960f, 84f));
        Label(sheet, "Intro", _texts.Intro, 36f, Muted, false, -350f, new Vector2(960f, 300f));
        AcceptAllButton = Action(sheet, "Accept All", _texts.AcceptAll, Primary, Color.white, -600f, new Vector2(960f, 110f), AcceptAll);
        DenyAllButton = Action(sheet, "Deny All", _texts.DenyAll, Primary, Color.white, -740f, new Vector2(960f, 110f), DenyAll);
        MoreOptionsButton = Action(sheet, "More Options", _texts.MoreOptions, Sheet, Primary, -880f, new Vector2(960f, 100f), MoreOptions);
        return sheet;
    }

    private RectTransform BuildSecondLayer(RectTransform root, bool servicesFirst, bool closable)
    {
        var sheet = Child("Second Layer", root);
        sheet.Stretch(0f, 0f, 0f, 120f);
        sheet.gameObject.AddComponent<Image>().color = Sheet;

        // Under the back and close row, so a long title has the sheet's width.
        Label(sheet, "Title", _texts.Title, 52f, Ink, true, -210f, new Vector2(960f, 84f));
        Label(sheet, "Services", _texts.Services, 40f, Muted, true, -300f, new Vector2(960f, 60f));
        BackButton = Action(sheet, "Back", _texts.Back, Sheet, Primary, -110f, new Vector2(200f, 90f), Back);
        Move(BackButton, new Vector2(-400f, -110f));
        CloseButton = Action(sheet, "Close", "X", Secondary, Ink, -110f, new Vector2(100f, 100f), Close);
        Move(CloseButton, new Vector2(440f, -110f));
        // Back needs a first layer to return to, so it shows only when the list was not opened
        // directly. With servicesFirst true and closable false neither button shows, and the
        // player has to choose Save, Accept All or Deny All.
        BackButton.gameObject.SetActive(!servicesFirst);
        CloseButton.gameObject.SetActive(servicesFirst && closable);

        var list = ServiceList(sheet);
        // Each y is the middle of a row: the first is -65, then -195, then -325.
        var y = -RowHeight / 2f;
        foreach (var template in ServiceTemplates.All)
        {
            ServiceRow(list, template, y);
            y -= RowHeight;
        }

        var actions = Child("Actions", sheet);
        actions.anchorMin = Vector2.Zero;
        actions.anchorMax = new Vector2(1f, 0f);
        actions.pivot = new Vector2(0.5f, 0f);
        actions.sizeDelta = new Vector2(0f, ActionsHeight);
        ServicesAcceptAllButton = Action(actions, "Accept All", _texts.AcceptAll, Primary, Color.white, -80f, new Vector2(465f, 110f), AcceptAll);
        // The positions lie 494 apart and each button is 465 wide, which leaves a gap of 29
        // between them.
        Move(ServicesAcceptAllButton, new Vector2(-247f, -80f));
        ServicesDenyAllButton = Action(actions, "Deny All", _texts.DenyAll, Primary, Color.white, -80f, new Vector2(465f, 110f), DenyAll);
        Move(ServicesDenyAllButton, new Vector2(247f, -80f));
        SaveButton = Action(actions, "Save", _texts.Save, Secondary, Primary, -220f, new Vector2(960f, 110f), Save);
        return sheet;
    }

    /// <summary>The services scroll between the title and the buttons: the platform lists as many as the settings hold.</summary>
    private static RectTransform ServiceList(RectTransform sheet)
    {
        var viewport = Child("Service List", sheet);
        viewport.Stretch(0f, ActionsHeight, 0f, ListTop);
        viewport.gameObject.AddComponent<RectMask>();
        // Clear, but it catches the drags that scroll the list.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = Child("Services", viewport);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        // The height follows the number of templates: 10 services make 1300 units. The content
        // hangs from the viewport's top edge, so the rows' negative offsets run downwards from
        // there.
        content.sizeDelta = new Vector2(0f, RowHeight * ServiceTemplates.All.Count);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return content;
    }

    private void ServiceRow(RectTransform sheet, ServiceTemplate template, float y)
    {
        var rule = Child("Rule", sheet);
        // Half a row above the middle is the row's top edge; for the first row, -65 + 65 puts the
        // line at 0.
        PlaceFromTop(rule, y + RowHeight / 2f, new Vector2(960f, 3f));
        rule.gameObject.AddComponent<Image>().color = Line;
        var name = Label(sheet, template.Name, template.Name, 40f, Ink, true, y + 20f, new Vector2(720f, 56f));
        name.alignment = TextAnchor.MiddleLeft;
        Move(name, new Vector2(-120f, y + 20f));
        // The translated text supplies the {0} slot: in English, purposes A and B read "Purposes
        // A, B".
        var purposeList = string.Format(CultureInfo.InvariantCulture, _texts.Purposes, string.Join(", ", template.Purposes));
        var purposes = Label(sheet, template.Name + " Purposes", purposeList, 28f, Muted, false, y - 30f, new Vector2(720f, 40f));
        purposes.alignment = TextAnchor.MiddleLeft;
        Move(purposes, new Vector2(-120f, y - 30f));

        var id = template.TemplateId;
        // The empty caption and the off colour are only starting values; Paint replaces both from
        // the stored choice.
        var button = Action(sheet, template.Name + " Switch", "", SwitchOff, Color.white, y, new Vector2(170f, 84f), () => Switch(id));
        Move(button, new Vector2(395f, y));
        // The entry has to be stored before Paint, which finds the face and label through it. The
        // cast requires the button's target graphic to be an Image.
        _switches[id] = (button, (Image)button.targetGraphic!, button.GetComponentInChildren<Text>()!);
        Paint(id);
    }

    /// <summary>
    /// Replaces the whole position, not just x, so callers pass the same y again when they shift
    /// something sideways.
    /// </summary>
    private static void Move(Component node, Vector2 position) => ((RectTransform)node.transform).anchoredPosition = position;

    private static Button Action(RectTransform sheet, string name, string caption, Color face, Color ink, float y, Vector2 size, Action onTap)
    {
        var button = SheetLayout.FilledButton(sheet, name, caption, face, ink, y, size, 42f);
        button.onClick.AddListener(onTap);
        return button;
    }
}
